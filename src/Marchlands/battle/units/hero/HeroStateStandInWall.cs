namespace Marchlands;

/// <summary>
/// The defending lord commands from the wall. Leaving always ends in Idle at its own place, whatever was asked for.
/// </summary>
public sealed class HeroStateStandInWall : EntityState<EntityHero>
{
    public override void Enter(EntityHero hero, params object[] args)
    {
        hero.PlayClip(RoleActionEnum.Atk, true, ActorUnit.FirstAttack);
        hero.SetNavArea([SlgDef.NavAreas_Walkable, SlgDef.NavAreas_Wall]);
        hero.Pos = SlgDef.KingInWall;
        hero.EnableNavAgent(false);
        hero.SetRenderSortLayer(SlgLayer.LayerRole);
    }

    public override void Exit(EntityHero hero, params object[] args)
    {
        hero.Rest();
        hero.EnableNavAgent(true);
        hero.SetRenderSortLayer(SlgLayer.LayerDefault);
    }
}
