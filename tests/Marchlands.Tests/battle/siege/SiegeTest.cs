/*
 * Gives the siege tests their way into the stage. The constructor logs in and replaces the script
 * function that asks for the roles, so the load waits until a test calls Answer. EnterStage,
 * Answer and FinishLoading are meant to be called in that order.
 */
namespace Marchlands.Tests;

/// <summary>A test in the sample's siege scene that answers the request for the roles itself.</summary>
public abstract class SiegeTest : RunningClientTest
{
    protected const int Goblin = 5021, Orc = 5023, Bat = 5024, Ogre = 5031, Knight = 5011;
    protected const float StartDelay = 2;

    protected SiegeTest()
    {
        FrameSeconds = 1f / 30;
        LogIn();
        Spy("ReqSiegeData");
    }

    protected static SiegeLogic Siege => SiegeLogic.Instance;

    /// <summary>
    /// Looked up afresh on each use, so it is there only while the scene is loaded.
    /// </summary>
    protected static SiegeConfig Config => Scenes.FindComponent<SiegeConfig>()!;

    protected static GameStageType Stage => GameStageMachine.Instance.GetCurStageType;

    protected static void Answer(string monsters, string heroes = "", string bosses = "") => RunLua(
        $"GameLuaCaller.InitSiege({{ heros = {{ {heroes} }}, monsterRole = {{ {monsters} }}, bossRole = {{ {bosses} }} }})");

    /// <summary>
    /// Ends in a comma, so that several roles can be joined into one Lua table. A flyer is marked
    /// by isBoss = 1.
    /// </summary>
    protected static string Role(int id, int rate = 1000, bool flies = false) =>
        $"{{ roleId = {id}, rate = {rate}, isBoss = {(flies ? 1 : 0)} }},";

    protected static void SetSpeed(float scale) => TimeScaleMgr.Instance.ChangeScale(TimeModel.SiegeStage, scale);

    /// <summary>Takes every defender and the tower out of the scene's configuration.</summary>
    protected static void Disarm()
    {
        Config.Shooter = Config.Tank = Config.Crossbow = Config.InnerCityShooter = null;
        // A gap this long keeps the tower from ever being due.
        Config.TowerAtkGap = float.MaxValue;
    }

    protected void EnterStage()
    {
        GameLuaCaller.ChangeStage(GameStageType.Siege);
        WaitUntil("the roles are asked for", () => TakeCalls().Contains("ReqSiegeData"));
    }

    protected void FinishLoading() => WaitUntilGone("SlgLoading");

    protected void WaitForMonsters(int count) => WaitUntil($"{count} monsters fight", () => Siege.FightingMonster.Count == count);
}
