/*
 * Gives battle tests a logged-in client, shortcuts to the running battle, and builders for small
 * reports. Army, Hit and Skill make the parts, Report sorts the armies into sides by id, and
 * NewBattle wraps the report as battle data that Inspector can enter. The numbers agree with each
 * other: an army has 1000 hit points for 100 men, so ten points make one man. BeginFight is the
 * usual way in; TroopOf and HeroOf then look units up by the ids used in the report.
 */
using Client2Server;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A test that enters battles from the sample's city, with small hand-written reports.</summary>
public abstract class BattleTest : RunningClientTest
{
    // Rows of the sample's tables.
    protected const int Foot = 2001, Archers = 2002, Riders = 2003, Trap = 2005;
    /// <summary>
    /// Teams and a formation are separate id spaces, so the equal numbers here and among the
    /// soldiers do not clash.
    /// </summary>
    protected const int Team = 2001, OtherTeam = 2002, Formation = 2001;
    protected const int StrikeSkill = 2210, StrikeEffect = 2310, EveryThirdSkill = 2203;

    /// <summary>
    /// The inspector is made after the login, because it works on the running client.
    /// </summary>
    protected BattleTest()
    {
        LogIn();
        Inspector = new ReplayInspector(this);
    }

    /// <summary>
    /// Asked anew at each use, so a test that enters a second battle does not hold on to an earlier
    /// instance.
    /// </summary>
    protected static TroopFight Battle => TroopFight.Instance;

    protected static BattleReportModule Reports => ModuleMgr.Instance.BatReport;

    protected static GameStageType Stage => GameLuaCaller.GetStageType();

    protected ReplayInspector Inspector { get; }

    /// <summary>An army of 100 men and 1000 hit points. Ids from 1 fight on the left, from 11 on the right.</summary>
    protected static SlgArmy Army(
        int objId, int soldier, int afterHp = 1000, int wall = 0, int wallAfter = 0, bool hero = false) => new()
        {
            ObjId = objId,
            Pos = objId % 10,
            WallBeforeHp = wall,
            WallAfterHp = wallAfter,
            Hero = hero ? new SlgHero { ProtoId = AnyHero() } : null,
            Units =
            { new UnitVo { ProtoId = soldier, BeforeNum = 100, AfterNum = afterHp / 10, BeforeHp = 1000, AfterHp = afterHp } },
        };

    /// <summary>
    /// Men lost are a tenth of the hit points, rounded down: 100 points cost 10 men, 5 points cost
    /// none. A blow can hit the wall alone, with hp 0.
    /// </summary>
    protected static SlgRecord Hit(int from, int to, int hp, int wall = 0) => new()
    {
        NormalAttackRecord = new() { SendObjId = from, RecObjId = to, SubArmyHp = hp, SubArmyNum = hp / 10, SubWallHp = wall },
    };

    /// <summary>
    /// The launch, the effect and the damage are tied together by one id, so two skills in the same
    /// report need different ids. The effect is StrikeEffect whatever skill is passed.
    /// </summary>
    protected static SlgRecord Skill(int id, int skill, int from, int to, int hp) => new()
    {
        LaunchSkillRecord = new() { LaunchId = id, SendObjId = from, SkillPid = skill },
        LaunchSkillEffectRecord =
            new() { TakeEffectId = id, LaunchId = id, SendObjId = from, RecObjId = to, SkillEffectPid = StrikeEffect },
        TakeEffectRecord = new() { TakeEffectId = id, HurtRecord = new() { SubArmyHp = hp, SubArmyNum = hp / 10 } },
    };

    /// <summary>
    /// Ids below 10 go left and ids above 10 go right; an army with id 10 would be in neither list.
    /// The result is taken as given and not checked against the records.
    /// </summary>
    protected static SlgReport Report(bool leftWins, SlgArmy[] armies, params SlgRecord[] records) => new()
    {
        Result = leftWins ? BattleDef.LeftWin : BattleDef.RightWin,
        LeftPlayer = new() { FormationId = Formation, Armys = { armies.Where(army => army.ObjId < 10) } },
        RightPlayer =
            new() { FormationId = Formation, PlayerName = "Morgrim", Armys = { armies.Where(army => army.ObjId > 10) } },
        Records = { records },
    };

    /// <summary>
    /// The smallest decisive battle: one blow takes the whole 1000 points of the right side's only
    /// army, which matches its afterHp of 0.
    /// </summary>
    protected static SlgReport Skirmish() => Report(true, [Army(1, Foot), Army(11, Foot, afterHp: 0)], Hit(1, 11, 1000));

    /// <summary>
    /// Uses the same BattlePlan argument each time, so tests differ by their report and the
    /// catchLord flag.
    /// </summary>
    protected static BattleVo NewBattle(SlgReport report, bool catchLord = false) =>
        new ReplayRun(new BattlePlan(0), CatchLord: catchLord).NewBattle(report);

    /// <summary>
    /// An unknown id is not caught here if the lookup returns null: the cast lets null through, and
    /// the test fails where the unit is used.
    /// </summary>
    protected static EntityTroop TroopOf(int objId) =>
        (EntityTroop)Battle.GetUnitByObjIdUnitType(objId, EntityUnit.EmUnitType.Troop)!;

    protected static EntityHero HeroOf(int objId) =>
        (EntityHero)Battle.GetUnitByObjIdUnitType(objId, EntityUnit.EmUnitType.Hero)!;

    /// <summary>Lands an attack, whatever the attacker's interval.</summary>
    protected static void Land(EntityUnit attacker, EntityUnit defender) => Battle.TriggerDmg(attacker.Id, defender.Id, false);

    /// <summary>Enters a battle and returns in its first phase, before anyone has struck.</summary>
    protected void BeginFight(SlgReport report, bool catchLord = false)
    {
        Inspector.Enter(NewBattle(report, catchLord));
        // Waits for the end of the Stand phase, since a blow landed before it would come ahead of
        // the fight.
        WaitUntil("the fight begins", () => Battle.logicState != TroopFight.LogicState.Stand);
    }

    /// <summary>
    /// Borrows the hero id from a generated report instead of fixing a number. It throws if no army
    /// on the left of that report has a hero.
    /// </summary>
    private static int AnyHero() =>
        ReportGenerator.Generate(new BattlePlan(0)).LeftPlayer.Armys.First(army => army.Hero != null).Hero.ProtoId;
}
