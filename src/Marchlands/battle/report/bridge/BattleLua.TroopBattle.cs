/*
 * Drives the troop battle's screens in the scripts in two ways: numbered messages posted as
 * LegionWar events, and direct calls of script functions for the result windows and for objects
 * the fight needs. The totals sent as JSON start in InitBySlgReport; Totals adds the side watched
 * from, and Outcome adds the result and the kind of report. PlayHeroSkillUi also reaches back into
 * the running fight to hold its clock.
 */
using System.Globalization;
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

// The screens of the troop battle.
public static partial class BattleLua
{
    private const float Percent = 100f;

    /// <summary>
    /// This and the next four openers send the same JSON and differ only in the script function
    /// called. The dragon level is not filled in for them, as it is in InitSlgResult.
    /// </summary>
    public static void OpenInstanceResult(BattleVo vo) => OpenResult("OpenSlgInstanceFightResult", vo);

    public static void OpenAreanResult(BattleVo vo) => OpenResult("OpenArenaFightResult", vo);

    public static void OpenMonsterResult(BattleVo vo) => OpenResult("OpenMonsterResult", vo);

    public static void OpenNormalResult(BattleVo vo) => OpenResult("OpenNormalSlgResult", vo);

    public static void OpenSiegeResult(BattleVo vo) => OpenResult("OpenSiegeResult", vo);

    /// <summary>
    /// Null when the scripts return nothing or something that is no UiObject, so callers must
    /// check.
    /// </summary>
    public static UiObject? GetHudHpObj(bool left, int objId) =>
        Scripts.ObjectCallFunc("GetSlgMainHudHpObj", left, objId) as UiObject;

    public static UiObject? GetHeroHeadObj(int unitBase, int isLord, int id, int left) =>
        Scripts.ObjectCallFunc("GetSlgMainHeroHead", Join(unitBase, isLord, id, left), "") as UiObject;

    public static void CloseAllSlgUI()
    {
        CloseUI(SlgMainUI, destroy: true);
        CloseUI(SlgResultUI, destroy: true);
        CloseUI(FormationFight, destroy: true);
    }

    // These two go out with every hit, so their values are not boxed.
    public static void SetHudItem(int objId, float val, float nowHp, float maxHp) =>
        Post(LuaEventType.LegionWar, string.Create(CultureInfo.InvariantCulture, $"1_{objId}_{val}_{nowHp}_{maxHp}"));

    /// <summary>Unlike every other flag, the side goes out as 0 for left.</summary>
    public static void FreshSideHp(bool left, float val, int now) =>
        Post(LuaEventType.LegionWar, string.Create(CultureInfo.InvariantCulture, $"2_{(left ? 0 : 1)}_{val}_{now}"));

    /// <summary>
    /// Built from Totals, not Outcome: result and battleType stay 0 in this message and the next.
    /// </summary>
    public static void InitSlgLoading(BattleVo vo) => PostWar(3, Json(Totals(vo)));

    public static void InitSlgMain(BattleVo vo) => PostWar(4, Json(Totals(vo)));

    /// <summary>
    /// The bar's fraction goes out as a percentage: 0.45 becomes 45.
    /// </summary>
    public static void SlgLoadingProgress(float val) => PostWar(5, val * Percent);

    public static void InitSlgResult(BattleVo vo)
    {
        SlgUiInfo info = Outcome(vo);
        info.dragonLvId = vo.dragonLvId;
        PostWar(6, Json(info));
    }

    public static void ActiveHeroHead(int id, bool active) => PostWar(7, id, active);

    public static void AddBuf(int id, int bufId, int effectId) => PostWar(8, id, bufId, effectId);

    public static void DefBuf(int id, int bufId) => PostWar(9, id, bufId);

    public static void ClearBuf(int id) => PostWar(10, id);

    public static void PlayHudTxt(int id, string? langId) => PostWar(11, id, langId);

    /// <summary>Shows a skill banner, for the length of which a running troop battle stands still.</summary>
    public static void PlayHeroSkillUi(int unitBaseId, int skillId, bool left, int heroId)
    {
        PostWar(12, unitBaseId, skillId, left, heroId);
        // The fight is looked up again when the banner ends, as it may be gone by then; holding on
        // to the first one would resume a fight that is over.
        TroopFight.Instance.OrNull()?.PauseBattleTime();
        SlgSkillMgr.Instance.AfterBanner(static () => TroopFight.Instance.OrNull()?.PlayBattleTime());
    }

    /// <summary>Hands the screen a readable account of the whole report.</summary>
    public static void InitRecordData(SlgReport report) => PostWar(13, RecordLog.Of(report));

    public static void PlayKillInfo(
        int atkPid, int atkStar, int atkLv, int atkIsLord, int defPid, int defStar, int defLv, int defIsLord) =>
        PostWar(14, atkPid, atkStar, atkLv, atkIsLord, defPid, defStar, defLv, defIsLord);

    public static void CanClkExit(bool canDo) => PostWar(15, canDo);

    /// <summary>The totals of both sides; without a report all are empty.</summary>
    public static SlgUiInfo InitBySlgReport(SlgReport? report)
    {
        // Left is red and right is blue. An empty player stands in for a missing one: its texts
        // and lists are empty, not null, so the sums come to 0.
        var info = new SlgUiInfo();
        info.SetRed(report?.LeftPlayer ?? new SlgPlayer());
        info.SetBlue(report?.RightPlayer ?? new SlgPlayer());
        return info;
    }

    /// <summary>
    /// Numbers 1 and 2 of this event belong to SetHudItem and FreshSideHp, which build their text
    /// themselves, so a new message must avoid them too.
    /// </summary>
    private static void PostWar(params ReadOnlySpan<object?> values) => Post(LuaEventType.LegionWar, Join(values));

    private static void OpenResult(string function, BattleVo vo) => Scripts.VoidCallFunc(function, Json(Outcome(vo)));

    private static SlgUiInfo Totals(BattleVo vo)
    {
        SlgUiInfo info = InitBySlgReport(vo.Report);
        info.viewSide = vo.ViewSide;
        return info;
    }

    private static SlgUiInfo Outcome(BattleVo vo)
    {
        // Adds the outcome to the totals. Without a report the left side counts as the winner.
        SlgUiInfo info = Totals(vo);
        (info.result, info.battleType) = (vo.Report?.Result ?? BattleDef.LeftWin, vo.ReportType);
        return info;
    }
}
