/*
 * Turns the armies of a battle report into the value objects that units are built from. ReadArmies
 * fills the wall, the traps and both troop lists, sorting each army by the type of its first
 * stack: types up to ArmyType_Tank become troops, and higher ones become traps on the defender's
 * side. RefreshUnits reads a new report the same way and copies its strengths onto units that
 * already exist. The public InitTroopVo and InitBindHeroByArmyType work from loose soldier stacks
 * instead, and the binding needs the troop entities to exist first.
 */
using Client2Server;

namespace Marchlands;

// Reading the armies of a report.
public sealed partial class TroopFight
{
    /// <summary>
    /// Multiplied by the army type and added to the place: type 3 at place 1 gets 3001 on the left
    /// and 6001 on the right.
    /// </summary>
    private const int LeftObjIdBase = 1000, RightObjIdBase = 2000;

    private WallVo wallVo = new();
    private List<TrapVo> traps = [];
    private List<TroopVo> leftTroop = [], rightTroop = [];
    private List<HeroVo> leftHero = [], rightHero = [];

    private static ConfigManager Config => ConfigManager.Instance;

    /// <summary>
    /// Shares a side's soldiers out evenly over a few troops of each army type. A report's set-up does not use it.
    /// </summary>
    public List<TroopVo> InitTroopVo(bool left, List<SoldierVo> info, int formationId)
    {
        List<TroopVo> troops = [];
        foreach (IGrouping<int, SoldierVo> army in info.Where(soldier => soldier.left == left)
            .GroupBy(soldier => soldier.armyType))
        {
            for (int place = 0; place < MaxArmyTroopNum; place++)
            {
                var troop = new TroopVo { bleft = left, armyType = army.Key, index = place, formationId = formationId };
                troop.ObjId = (army.Key * (left ? LeftObjIdBase : RightObjIdBase)) + place;
                // Stacks of one kind are summed before they are divided, and the remainder goes
                // one man each to the lowest places. If MaxArmyTroopNum were 3, 10 men would
                // become 4, 3 and 3.
                foreach (IGrouping<int, SoldierVo> kind in army.GroupBy(soldier => soldier.soldierId))
                {
                    (int each, int spare) = Math.DivRem(kind.Sum(soldier => soldier.num), MaxArmyTroopNum);
                    if (each + (place < spare ? 1 : 0) is > 0 and var men)
                        troop.dicSoldierIdNum[kind.Key] = men;
                }

                troop.unitNum = troop.dicSoldierIdNum.Values.Sum();
                // Because spare men go to the lowest places, empty troops can only be the last
                // ones, so the indexes kept run from 0 without a gap.
                if (troop.unitNum > 0)
                    troops.Add(troop);
            }
        }

        return troops;
    }

    /// <summary>Binds the heroes of each army type, in order, to the troops that were shared out for that type.</summary>
    public void InitBindHeroByArmyType(bool left, List<HeroVo> heros)
    {
        // Heroes without a configuration have no army type to match and stay unbound.
        foreach (IGrouping<int, HeroVo> army in heros.Where(hero => hero.left == left && hero.conf != null)
            .GroupBy(hero => hero.conf!.army))
        {
            int place = 0;
            foreach (HeroVo hero in army.OrderBy(hero => hero.index))
            {
                var led = All<EntityTroop>(left).FirstOrDefault(troop => troop.ArmyType == army.Key && troop.Index == place);
                // The place does not advance on a miss, so once a type runs out of troops its
                // remaining heroes stay unbound too.
                if (led == null)
                    continue;
                hero.bindingEntityId = led.Id;
                place++;
            }
        }
    }

    // The first stack decides what an army is.
    private static int? ArmyTypeOf(SlgArmy army)
    {
        if (army.Units is not [var first, ..])
            return null;
        // An unknown soldier gives null, like an army without units. Null fails both the <= and
        // the > test against ArmyType_Tank, so such an army becomes neither a troop nor a trap.
        return Config.DicSoldier.GetValueOrDefault(first.ProtoId)?.armyType;
    }

    /// <summary>
    /// Adds up stacks of the same soldier: 30 and 20 of one kind become a single entry of 50,
    /// counted before the battle.
    /// </summary>
    private static OrderedDictionary<int, int> MenByKind(SlgArmy army) =>
        new(army.Units.AggregateBy(unit => unit.ProtoId, 0, (men, unit) => men + unit.BeforeNum));

    private static int MenOf(SlgArmy army)
    {
        (int before, int after) = (0, 0);
        // Fills both counts by reference; only the strength before the battle is wanted.
        SlgDef.CalSoldierNum(army, ref before, ref after);
        return before;
    }

    private static List<TroopVo> InitTroopVo(SlgPlayer player, bool left)
    {
        // Only armies that have units but an unknown first soldier are reported; those without
        // units are passed over silently.
        foreach (SlgArmy army in player.Armys.Where(army => army.Units.Count > 0 && ArmyTypeOf(army) == null))
            Log.Warn($"Army {army.ObjId} is left out of the battle: there is no soldier {army.Units[0].ProtoId}.");
        return
        [
            .. player.Armys.Where(army => ArmyTypeOf(army) <= SlgDef.ArmyType_Tank).Select(army => new TroopVo
            {
                armyType = ArmyTypeOf(army)!.Value,
                bleft = left,
                ObjId = army.ObjId,
                index = army.Pos,
                hp = SlgDef.CalSoldierHp(army),
                unitNum = MenOf(army),
                formationId = player.FormationId,
                dicSoldierIdNum = MenByKind(army),
            }),
        ];
    }

    /// <summary>
    /// Does not look at the units, so an army without soldiers still yields its hero. The hero
    /// takes the army's ObjId, the same one its troop gets, which lets one be found from the other.
    /// </summary>
    private static List<HeroVo> InitHeroVo(SlgPlayer player, bool left) =>
    [
        .. player.Armys.Where(army => army.Hero is { ProtoId: not 0 }).Select(army => new HeroVo(
            left, army.Hero.ProtoId, army.Pos, army.ObjId, army.Hero.IsLord, [.. army.Hero.Skills], army.Hero.Star,
            army.Hero.Level)),
    ];

    // Only the defender has a wall and traps.
    private void InitWallVoAndTrap()
    {
        // The wall's strength is the sum over the armies that carry a share: 300 and 200 make 500,
        // and with none it is 0.
        SlgArmy[] onWall = [.. report.RightPlayer.Armys.Where(army => army.WallBeforeHp > 0)];
        wallVo =
            new WallVo { hp = onWall.Sum(army => army.WallBeforeHp), bindTroopObjId = [.. onWall.Select(army => army.ObjId)] };
        traps =
        [
            .. report.RightPlayer.Armys.Where(army => ArmyTypeOf(army) > SlgDef.ArmyType_Tank).Select(army => new TrapVo
            {
                objId = army.ObjId,
                dicSoldierIdNum = MenByKind(army),
                hp = SlgDef.CalSoldierHp(army),
                unitNum = MenOf(army),
            }),
        ];
    }

    /// <summary>
    /// Replaces the lists from the current report but leaves the hero lists alone.
    /// </summary>
    private void ReadArmies()
    {
        InitWallVoAndTrap();
        leftTroop = InitTroopVo(report.LeftPlayer, true);
        rightTroop = InitTroopVo(report.RightPlayer, false);
    }

    // Gives the units that are there the strengths of a new report.
    private void RefreshUnits()
    {
        // Must come first, as everything below copies from the freshly read lists. Armies without
        // a matching unit are skipped; no unit is created here.
        ReadArmies();
        foreach (TrapVo trap in traps)
            Refresh(trap.objId, trap.unitNum, trap.hp);
        if (HaveWall && entityWall != null)
            entityWall[Attr.UnitHp]!.Int64Val = entityWall.MaxHp = wallVo.hp;
        foreach (TroopVo troop in leftTroop.Concat(rightTroop))
            Refresh(troop.ObjId, troop.unitNum, troop.hp);

        void Refresh(int objId, int men, long hp)
        {
            // Takes the first match, so the order of _mAllEntity decides if several units share an
            // ObjId.
            if (_mAllEntity.Find(unit => unit.ObjId == objId) is not { } unit)
                return;
            // A unit that lacks one of these attributes skips that assignment, but its properties
            // are still set, with HP back at the full value.
            unit[Attr.UnitNum]?.IntVal = men;
            unit[Attr.UnitHp]?.Int64Val = hp;
            (unit.UnitNum, unit.MaxHp, unit.HP) = (men, hp, hp);
        }
    }
}
