namespace Marchlands;

/// <summary>The dragon flies at its target, which it keeps until that is dead.</summary>
public sealed class DragonStateSearch : EntityState<EntityDragon>
{
    public override void Enter(EntityDragon dragon, params object[] args)
    {
        dragon.PlayClip(RoleActionEnum.Run, true);
        dragon.StopNavAgent(false);
    }

    public override void Execute(EntityDragon dragon, params object[] args)
    {
        if (dragon.CloseIn(dragon.ArmySlgConf.SoldierAtkRange))
            dragon.ChangeState(DragonState.Atk);
        else if (dragon.AtkUnit == null)
            dragon.ChangeState(DragonState.Idle);
    }
}
