namespace Marchlands;

/// <summary>Lands the dragon's projectiles, whatever it does by then.</summary>
public sealed class DragonStateGlobal : EntityState<EntityDragon>
{
    public override bool OnMessage(EntityDragon dragon, MessageBody message) => dragon.HandleArrival(message);
}
