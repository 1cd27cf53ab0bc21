namespace Marchlands;

/// <summary>The first soldiers of a defending troop of shooters man the wall, from where they reach farther.</summary>
public sealed class TroopStateShooterInWall : EntityState<EntityTroop>
{
    private const float RangeFactor = 3f;

    public override void Enter(EntityTroop troop, params object[] args)
    {
        // The count starts at 1, so the wall's first place stays empty.
        int wallPlace = troop.EntityAttr.GetInt(Attr.ArmyIndex);
        EntitySoldier[] manning = [.. troop.GetAliveChild().Take(SlgDef.s_iShootNum)];
        for (int i = 0; i < manning.Length; i++)
        {
            manning[i].SetNavArea([SlgDef.NavAreas_Walkable, SlgDef.NavAreas_Wall]);
            manning[i].Pos = SlgDef.GetShootInWallPos(wallPlace, i);
            manning[i].ChangeState(SoldierState.Idle);
            manning[i].EnableNavAgent(false);
        }

        foreach (EntitySoldier soldier in troop.GetAllChild())
            soldier.SetRenderSortLayer(SlgLayer.LayerRole);
    }

    public override void Execute(EntityTroop troop, params object[] args)
    {
        if (troop.NeedsTarget())
            troop.SearchTarget();
        if (troop.AtkUnit == null)
            return;
        if (troop.TargetDistance() < RangeFactor * troop.ShootRange)
            troop.Order(SoldierState.Shooting, until: SlgDef.s_iShootNum);
        else
            troop.Order(SoldierState.Idle);
    }
}
