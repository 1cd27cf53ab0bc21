namespace Marchlands;

/// <summary>Lands the soldier's projectiles, whatever it does by then.</summary>
public sealed class SoldierStateGlobal : EntityState<EntitySoldier>
{
    public override bool OnMessage(EntitySoldier soldier, MessageBody message) => soldier.HandleArrival(message);
}
