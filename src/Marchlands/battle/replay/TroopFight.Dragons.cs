using Client2Server;

namespace Marchlands;

// Dragons. No report carries one, so they come only to a battle whose host asks for them.
public sealed partial class TroopFight
{
    private const int TutorialHitsPerBomb = 6;

    /// <summary>How many attacks each bomb of a dive lands.</summary>
    public int DragonDiveTriggerNum => GameLuaCaller.IsLoadedNewbieScene() ? TutorialHitsPerBomb : 1;

    /// <summary>Always empty.</summary>
    public List<DragonVo> InitDragon(SlgPlayer player, bool left) => [];

    /// <summary>Their attacks bring out hits only once <see cref="InitActionVo"/> has seen them.</summary>
    public void CreateDragon(List<DragonVo> dragons)
    {
        foreach ((int index, DragonVo vo) in dragons.Index())
            CreateDragonEntity(vo.ObjId, vo.dragonPid, vo.awake, vo.left, vo.formationId, index);
    }

    /// <summary>Makes a dragon and adds it to the battle; null when its configuration is incomplete.</summary>
    /// <param name="formationId">Not used.</param>
    public EntityDragon? CreateDragonEntity(int objId, int dragonPid, int dragonAwake, bool left, int formationId, int index)
    {
        if (FindDragonRole(dragonPid, dragonAwake) is not { } role)
            return null;
        if (!Config.DicArmySlg.ContainsKey(SlgDef.ArmyType_Dragon))
        {
            Log.Warn($"Dragon {objId} is left out: army {SlgDef.ArmyType_Dragon} is unknown.");
            return null;
        }

        EntityDragon dragon = NewUnit<EntityDragon>(objId, left, index, role);
        dragon.EntityAttr.AddObject(Attr.BornPos, SlgDef.GetTroopPos(left, 0));
        dragon.OnCreate();
        AddEntity(dragon);
        return dragon;
    }

    /// <summary>In the tutorial, the attacker's dive puts the defender's dragons to flight.</summary>
    public void DragonPushDive(bool left)
    {
        if (left && GameLuaCaller.IsLoadedNewbieScene())
            OrderDragons(left: false, DragonState.Escape);
    }

    private static ActionRoleSt? FindDragonRole(int dragonPid, int awake)
    {
        if (!Config.DicDragon.TryGetValue(dragonPid, out DragonSt? record))
            return null;
        if (Config.GetHeroRank(record.dragon, awake) is not { } rank)
        {
            Debugger.LogFormat("巨龙 {0} {1} 没有在heroRank中找到", record.dragon, awake);
            return null;
        }

        if (!Config.DicActionRole.TryGetValue(rank.slgShowModel, out ActionRoleSt? role))
            Debugger.LogFormat("巨龙的军团战形象没有找到 heroRank.slgShowModel {0}", rank.slgShowModel);
        return role;
    }

    private void OrderDragons(bool left, int state, params object[] args)
    {
        foreach (EntityDragon dragon in Living<EntityDragon>(left))
            dragon.ChangeState(state, false, args);
    }
}
