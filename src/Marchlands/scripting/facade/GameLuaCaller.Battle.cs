/*
 * Forwards the scripts' battle calls to the objects that carry them out. Operations on a running
 * troop battle go through Battle, practice and replayed fights through the report module, and time
 * scales, HUDs and entities through their own managers. The two guide fights take a longer way:
 * ReadStoredFight loads an asset and hands its bytes to a callback, which starts the fight. The
 * class holds no battle of its own, so each call acts on whatever is current at that moment.
 */
using Client2Server;
using Kiln.Lua;
using Kiln.Ui;
using QuickKiln;

namespace Marchlands;

// The troop battle and the hero fight. The operations on the troop battle do nothing while there is none.
public sealed partial class GameLuaCaller
{
    private const string GuideBattlePath = "Text/slgGuideJson", GuideHeroFightPath = "Text/heroFightGuideJson";
    private const int FloorFight = 2;

    private static TroopFight? Battle => TroopFight.Instance.OrNull();

    private static BattleReportModule Reports => ModuleMgr.Instance.BatReport;

    public static void ChangeSlgTimeScale(float value) => Battle?.ChangeBattleScale(value);

    public static void PauseSlgTimeScale() => Battle?.PauseBattleTime();

    public static void PlaySlgTimeScale() => Battle?.PlayBattleTime();

    public static void StartLegionWar() => Battle?.StarFight();

    public static void SetLegionTroopId(int formationId, bool bleft) => Battle?.OnClkFormationBtn(formationId, bleft);

    public static void FastPassSlg() => Battle?.FastPass();

    public static void RestTroopFight() => Battle?.Rest();

    public static void ClearLegionWar() => Battle?.OnExit(true);

    /// <summary>
    /// Calls ExitFight alone, whereas ExitSlgFight also asks for a further step back.
    /// </summary>
    public static void ExitLegionWar() => Battle?.ExitFight();

    /// <summary>Leaves the battle and steps back twice: from a battle on the world map that leads to the city.</summary>
    public static void ExitSlgFight()
    {
        // The early return also guards StepBackSoon, which is static and would otherwise step back
        // with no battle to leave.
        if (Battle is not { } battle)
            return;
        battle.ExitFight();
        TroopFight.StepBackSoon();
    }

    /// <summary>
    /// Raised as a game event and not through Battle, so it goes out even when there is no troop
    /// battle.
    /// </summary>
    public static void TryDoBigSkill(int objId) => GameEventMgr.Instance.TriggerEvent(GameEventType.CLICK_BIG_SKILL, objId);

    public static void DelRole(int id) => BattleEntityFactory.Instance.DestroyEntity(id);

    public static void EnterPracticeFight(int formationId, int myTeamId, int otherTeamId) =>
        Reports.PlayTroopFightPractice(formationId, myTeamId, otherTeamId);

    public static void SetPracticeTeam(int myTeamId, int otherTeamId) => Reports.ReqTestFightByTeamId(myTeamId, otherTeamId);

    public static bool InPratice() => Reports.InPractice;

    public static void SaveDragonPushLvId(int dragonLvId) => Reports.SaveDragonPushLv(dragonLvId);

    /// <summary>
    /// The bytes are passed on unparsed, while PlayGuideHeroFight parses its own before handing
    /// them over.
    /// </summary>
    public static void PlayGuideJson() =>
        ReadStoredFight(GuideBattlePath, bytes => Reports.PlaySlgByBytes(bytes, haveWall: true));

    public static void EnableWall() => Log.Info("EnableWall");

    public static void ClientFight(LuaTable luaTab) => Reports.ClientFight(luaTab);

    public static void SendMsg105(LuaTable customData) => Reports.SendMsg105(customData);

    public static void PlayHeroFight(int type, int id)
    {
        // Any other type is ignored without an error: (2, 7) plays report 7, (1, 7) does nothing.
        if (type == FloorFight)
            Reports.Play1471Fight(id);
    }

    /// <summary>
    /// A null or empty path selects the default guide fight. Parsing happens in the load callback,
    /// so bytes that are no valid message throw there.
    /// </summary>
    public static void PlayGuideHeroFight(string? path) => ReadStoredFight(
        string.IsNullOrEmpty(path) ? GuideHeroFightPath : path,
        bytes => Reports.PlayGuideHeroFight(GetHeroFightReportRt.Parser.ParseFrom(bytes)));

    public static void ChangeHeroTimeScale(float value)
    {
        // Hero and HeroGhost have separate scales; setting only one would let the two run at
        // different speeds.
        TimeScaleMgr.Instance.ChangeScale(TimeModel.Hero, value);
        TimeScaleMgr.Instance.ChangeScale(TimeModel.HeroGhost, value);
    }

    /// <summary>
    /// Steps the stage machine back directly and does not touch the troop battle.
    /// </summary>
    public static void ExitHeroFight() => GameStageMachine.Instance.Back();

    /// <summary>Always nil; the function is never called.</summary>
    public static EntityActor? CreateHero(int unitBaseId, LuaFunction? loadDoneDo) =>
        BattleEntityFactory.Instance.CreateHero(unitBaseId, loadDoneDo);

    /// <summary>Always nil.</summary>
    public static SceneObject? GetHeroGo(long heroId) => null;

    // The client has no hero fight of its own to pause, restart or end; scripts call these all the same.
    public static void Pause(bool bPause) { }

    public static void RestHeroFight() { }

    public static void RunEndHeroFight() { }

    /// <summary>
    /// A fight is played only by the overload that takes a type and an id.
    /// </summary>
    public static void PlayHeroFight() { }

    public static void AddBattleHud(UiObject hudObj, SceneObject? dstObj, Vector3 offset) =>
        HudMgr.Instance.AddBattleHud(hudObj, dstObj, offset);

    public static void DelBattleHud(UiObject hudObj) => HudMgr.Instance.DelBattleHud(hudObj);

    public static void AddStableHud(UiObject hudObj, SceneObject dstObj) => HudMgr.Instance.AddStableHud(hudObj, dstObj);

    public static void DelStableHud(UiObject hudObj) => HudMgr.Instance.DelStableHud(hudObj);

    // Despite their names these assets hold messages in the wire format.
    private static void ReadStoredFight(string path, Action<byte[]> play) =>
        ResFunc.ReadSimpleRes<TextAsset>(null, ResExtType.Text, path, null, (asset, _) =>
        {
            // When the asset does not load, the fight is not started and the script gets no
            // signal.
            if (asset == null)
                return;
            ResFunc.AddLifeRef(asset, path);
            play(asset.Bytes);
        });
}
