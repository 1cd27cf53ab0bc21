/*
 * Builds the defenders, heroes, wall and monster pools from the siege's configuration, and queues
 * their effects for loading. NewSoldier creates each soldier, fills in its attributes and
 * registers it in AllRole; its caller then adds what is missing and calls OnCreate.
 * CreateMonsterPool hands its units to PushMonsterToFree, where they wait at hidePos.
 * CollectResInfo reads the finished groups and the pool's keys, so it has to run after CreateDef
 * and CreateMonsterPool.
 */
using static Marchlands.SiegeDef;

namespace Marchlands;

// Every unit is made here, once; nothing but projectiles is created during the battle.
public sealed partial class SiegeLogic
{
    private const int DefenderHp = 100;
    private const int TowerCount = 3;

    /// <summary>
    /// These names index an action role to get its frame ids, whose effects are loaded ahead.
    /// </summary>
    private static readonly string[] PreloadedActions =
        ["atk0", RoleActionEnum.Idle, RoleActionEnum.Run, RoleActionEnum.Die, RoleActionEnum.Win];

    /// <summary>Where free monsters wait, out of sight.</summary>
    private readonly Vector3 hidePos = new(100f, 0f, 0f);

    /// <summary>Looks the towers' objects up, and makes nothing: the configuration's objects play the tower.</summary>
    public void CreateDefTower()
    {
        for (int i = 1; i <= TowerCount; i++)
            Scenes.Find($"fangyuta{i}");
    }

    private static ActionRoleSt? RoleOf(int roleId) => ConfigManager.Instance.DicActionRole.GetValueOrDefault(roleId);

    private void CreateDef()
    {
        DefShooter.AddRange(CreateRoleByTroopInfo(siegeConfig!.Shooter, SiegeEntityType.WallShooter));
        DefTank.AddRange(CreateRoleByTroopInfo(siegeConfig.Tank, SiegeEntityType.InnerCityTank));
        DefCrossbow.AddRange(CreateRoleByTroopInfo(siegeConfig.Crossbow, SiegeEntityType.WallCrossBow));
        InnerCityShooter.AddRange(CreateRoleByTroopInfo(siegeConfig.InnerCityShooter, SiegeEntityType.InnerCityShooter));
        // The average of the archers' positions is the point from which volleys measure range: X 2
        // and 4 give 3. The check avoids dividing by zero when there are no archers.
        if (InnerCityShooter.Count > 0)
            V3InnerSCenter = InnerCityShooter.Select(archer => archer.GetPos()).Aggregate(Vector3.Add) / InnerCityShooter.Count;
        CreateHero();

        // The wall comes last because this return ends the method. Without the object WallEntity
        // is not set here, and FindTarget gives monsters whatever it holds.
        if (Scenes.Find(wallGoName) is not { } wall)
            return;
        WallEntity = BattleEntityFactory.Instance.CreateBtEntity<EntitySiegeWall>(Model);
        WallEntity.EntityAttr.AddInt(Attr.UnitType, (int)SiegeEntityType.Wall);
        WallEntity.OnCreate(wall);
        AllRole.Add(WallEntity);
    }

    private List<EntitySiegeSoldier> CreateRoleByTroopInfo(SiegeConfig.TroopInfo? info, SiegeEntityType unitType)
    {
        var group = new List<EntitySiegeSoldier>();
        // A missing entry, a role id of 0 or an unknown role gives an empty group, not an error.
        if (info is not { RoleId: not 0 } || RoleOf(info.RoleId) is not { } role)
            return group;
        // The shorter of the two limits wins: a RoleNum of 5 with three points makes three
        // soldiers.
        for (int i = 0; i < Math.Min(info.RoleNum, info.Point.Count); i++)
        {
            // An empty point is skipped but still uses up its index, so the group's Index values
            // can have gaps.
            if (info.Point[i].OrNull() is not { } point)
                continue;
            group.Add(NewSoldier(i, role, unitType, point.Position, DefenderHp, info.DmgHp));
            group[^1].OnCreate();
        }

        return group;
    }

    private void CreateHero()
    {
        for (int i = 0; i < defHeroRoleIds.Count; i++)
        {
            if (RoleOf(defHeroRoleIds[i]) is not { } role)
                continue;
            // Unlike the troops, a hero without a point is still made, at the zero position and
            // with scale 1.
            SceneObject? point = siegeConfig!.HeroPoint.ElementAtOrDefault(i).OrNull();
            DefHero.Add(NewSoldier(i, role, SiegeEntityType.Hero, point?.Position ?? Vector3.Zero, DefenderHp, 0));
            DefHero[^1].OnCreate(point?.LocalScale.X ?? 1f);
        }
    }

    private void CreateMonsterPool()
    {
        // Every ordinary role gets enough units to fill the whole field alone, because the draw
        // may keep picking the same one.
        foreach (SiegeMonsterVo monster in monsterRoleVos)
            FillPool(monster.roleId, siegeConfig!.MaxMonsterNum, monster.isFlyRole, "instance.siegeAtkRole 数据重复了:");
        // Bosses are pooled as non-flying; whether one flies in is taken from its record when it
        // enters.
        foreach (SiegeBossVo boss in MonsterBossRoleVo)
            FillPool(boss.roleId, boss.maxNum, false, "MonsterBoss 数据重复了:");

        void FillPool(int roleId, int count, bool flies, string repeated)
        {
            // The first entry for a role wins. A boss sharing an ordinary monster's role gets no
            // units of its own and draws from that role's stack.
            if (DicPoolFreeMonster.ContainsKey(roleId))
                Log.Info(repeated + roleId);
            else
                CreateMonster(roleId, count, flies).ForEach(monster => PushMonsterToFree(roleId, monster));
        }
    }

    private List<EntitySiegeSoldier> CreateMonster(int role, int poolNum, bool flyRole)
    {
        var monsters = new List<EntitySiegeSoldier>();
        // An invalid or unknown role yields no units, so it gets no stack either and later pops
        // for it return null.
        if (role <= 0 || RoleOf(role) is not { } record)
            return monsters;
        for (int i = 0; i < poolNum; i++)
        {
            EntitySiegeSoldier monster = NewSoldier(i, record, SiegeEntityType.Monster, hidePos, record.siegeHp, 0);
            // The flying mark must be set before OnCreate, like the attributes from NewSoldier.
            monster.EntityAttr.AddInt(Attr.SiegeFlyRole, flyRole ? 1 : 0);
            monster.OnCreate();
            monsters.Add(monster);
        }

        return monsters;
    }

    private EntitySiegeSoldier NewSoldier(
        int index, ActionRoleSt role, SiegeEntityType kind, Vector3 position, int hp, int damage)
    {
        var soldier = BattleEntityFactory.Instance.CreateBtEntity<EntitySiegeSoldier>(Model);
        GameAttrList attributes = soldier.EntityAttr;
        attributes.AddInt(Attr.Index, index);
        // Only the Monster kind is marked 0, the attacking side. Pooled bosses are made as that
        // kind too, so they also get 0.
        attributes.AddInt(Attr.SiegeDefSide, kind == SiegeEntityType.Monster ? 0 : 1);
        attributes.AddObject(Attr.BornPos, position);
        attributes.AddObject(Attr.ActorRoleConf, role);
        attributes.AddInt(Attr.NormalAtk, damage);
        attributes.AddInt(Attr.Hp, hp);
        attributes.AddInt(Attr.UnitType, (int)kind);
        // Registration here is what lets GetEntity find the soldier when a projectile lands or its
        // death clip ends.
        AllRole.Add(soldier);
        return soldier;
    }

    private void CollectResInfo()
    {
        // The pool has to exist before effects are added to it by name, and loading starts once
        // all are queued.
        TemplateCache pool = TemplateCache.CreatePool(PoolSiege);
        foreach (List<EntitySiegeSoldier> group in new[] { DefShooter, DefTank, InnerCityShooter })
        {
            // A group is made from a single role, so its first soldier stands for all of them.
            if (group.Count > 0)
                CollectActionRoleLoadRes(group[0].ActionRoleCVo, group.Count);
        }

        foreach (ActionRoleSt role in DicPoolFreeMonster.Keys.Select(RoleOf).OfType<ActionRoleSt>())
            CollectActionRoleLoadRes(role, siegeConfig!.MaxMonsterNum);
        pool.StartLoadPool();
    }

    private static void CollectActionRoleLoadRes(ActionRoleSt roleAction, int num)
    {
        ConfigManager config = ConfigManager.Instance;
        // Roles without flight or impact effects have null lists, which count as empty.
        List<int> effects = [.. roleAction.atkFlyEff ?? [], .. roleAction.atkBombEff ?? []];
        if (roleAction.actionType == BattleDef.Model_TpSheet_Dir8)
        {
            // The frame key is the action's id times ten plus the direction: id 1203 gives 12030
            // plus Up. Only that direction is looked at, and a missing frame adds no effects.
            effects.AddRange(PreloadedActions
                .Select(action => config.DicActionFrame.GetValueOrDefault((roleAction[action] * 10) + ActionDirEnum.Up))
                .SelectMany(frame => frame?.actionSp ?? [])
                .Select(entry => entry.x));
        }

        // Effect ids without a configuration entry are dropped here.
        foreach (HeroEffSt effect in effects.Select(config.DicHeroEff.GetValueOrDefault).OfType<HeroEffSt>())
            TemplateCache.Pools[PoolSiege].AddLoadRes(effect.path, num);
    }
}
