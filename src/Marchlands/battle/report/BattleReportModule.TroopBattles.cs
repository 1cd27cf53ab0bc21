/*
 * Turns the server's replies about troop battles, and the tutorial's stored one, into battles to
 * play. Each handler passes its report through NewTroopBattle, which gives null when a side or the
 * scene is missing, and a null battle is dropped without a change of stage. What is special to one
 * kind of battle, such as the side to watch from or names from the scripts, is set on the result
 * before PlaySlgReport makes it the playing battle. Only detailed reports are kept, by their
 * report id, for a second viewing.
 */
using System.Globalization;
using Client2Server;
using Google.Protobuf;
using Kiln.Lua;

namespace Marchlands;

// The replies that carry the report of a troop battle.
public sealed partial class BattleReportModule
{
    private const ushort Success = 1;

    public void OnGetDetailFightInfoRt(ushort rt, GetDetailFightInfoRt msg)
    {
        if (rt != Success)
            return;
        // A known id plays the stored battle as it was first built, without asking the scripts
        // again. A battle that cannot be built is not stored, so a later reply with the same id
        // tries afresh, and vo is then null for Play.
        if (!dicReport_104.TryGetValue(msg.ReportId, out BattleVo? vo) && (vo = DetailedBattle(msg)) != null)
            dicReport_104[msg.ReportId] = vo;
        Play(vo);
    }

    public void OnJjcFightRt(ushort rt, JjcFightRt msg)
    {
        if (rt != Success || NewTroopBattle(msg.SlgReport, GameDefine.Client_JJCNow) is not { } vo)
            return;
        // The arena report may have the player on either side; as the right one he watches from
        // there, otherwise the view stays on the left.
        WatchAs(vo, CacheMgr.Instance.Role.PlayerId);
        PlaySlgReport(vo);
    }

    public void OnSlgInstanceFightRt(ushort rt, SlgInstanceFightRt msg)
    {
        if (rt != Success || NewTroopBattle(msg.SlgReport, GameDefine.Client_PushReport) is not { } vo)
            return;
        // A missing setting gives null, which equals no number, so the battle then does not count
        // as the first instance.
        vo.isFirstInstance = LuaMgr.Instance.IntCallFunc("GetInstanceId") == FirstInstanceId();
        // When skipping, the result opens at once: the stage does not change and the playing
        // battle stays what it was.
        if (LuaMgr.Instance.IntCallFunc("GetSkipBattle") > 0)
            BattleLua.OpenInstanceResult(vo);
        else
            PlaySlgReport(vo);
    }

    public void OnSlgInstanceAttackBossMonsterRt(ushort rt, SlgInstanceAttackBossMonsterRt msg)
    {
        if (rt == Success)
            Play(NewTroopBattle(msg.SlgReport, GameDefine.Client_PushMonster));
    }

    /// <summary>Plays the tutorial's stored battle, a serialised <see cref="TestFightRt"/>.</summary>
    public void PlaySlgByBytes(byte[] bytes, bool haveWall)
    {
        TestFightRt stored;
        try
        {
            // Malformed bytes throw here and end in the log. Bytes that hold no report do parse,
            // and are turned away later by IsComplete.
            stored = TestFightRt.Parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException error)
        {
            Log.Error($"The stored battle cannot be read: {error.Message}");
            return;
        }

        Play(TestBattle(stored, haveWall ? GameDefine.FightPlayerReport : GameDefine.FightGroupReport));
    }

    /// <summary>The basic setting "firstInstance"; null when it is missing or no number.</summary>
    internal static int? FirstInstanceId()
    {
        string setting = ConfigManager.Instance.BasicLoader.GetValue("firstInstance");
        // Parsing with the invariant culture keeps the player's locale out of it: "12" gives 12,
        // while "12.5" gives null.
        return int.TryParse(setting, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    /// <summary>
    /// A message field that was not sent is null in protobuf. WatchAs and Rename read the players
    /// without a check, so they rely on this one.
    /// </summary>
    private static bool IsComplete(SlgReport? report)
    {
        if (report is { LeftPlayer: not null, RightPlayer: not null })
            return true;
        Log.Warn("The battle is not played: its report is missing, or lacks a side.");
        return false;
    }

    private static BattleVo? NewTroopBattle(SlgReport? report, int reportType)
    {
        // The report is checked first, so an incomplete one logs a single warning and the scene is
        // not looked up.
        if (!IsComplete(report) || NewBattle(BattleType.Slg, BattleDef.c_iSlgSceneId) is not { } vo)
            return null;
        (vo.Report, vo.ReportType, vo.playSpeed) = (report, reportType, 1f);
        return vo;
    }

    /// <summary>
    /// Only moves the view to the right and never back to the left. After two calls for one battle,
    /// a match in either is enough.
    /// </summary>
    private static void WatchAs(BattleVo vo, long playerId)
    {
        if (vo.Report!.RightPlayer.PlayerId == playerId)
            vo.ViewSide = BattleDef.FIGHT_SIDE_Def;
    }

    private static BattleVo? DetailedBattle(GetDetailFightInfoRt msg)
    {
        // Any other kind of report yields no battle, so nothing is played or stored for it.
        bool replayed =
            msg.ReportType is GameDefine.FightPlayerReport or GameDefine.AtkMonsterReport or GameDefine.FightRelicReport
            or GameDefine.AtkStrongholdReport or GameDefine.FightGroupReport or GameDefine.JJCReport or GameDefine.InstacenReport
            or GameDefine.PvpRobReport;
        if (!replayed || NewTroopBattle(msg.SlgReport, msg.ReportType) is not { } vo)
            return null;
        if (msg.ReportType == GameDefine.JJCReport)
            WatchAs(vo, CacheMgr.Instance.Role.PlayerId);
        // Without a table from the scripts the battle still plays, with no capture and no relic
        // name.
        if (LuaMgr.Instance.LuaTableCallFunc("SimpleReportInfo") is not { } info)
            return vo;
        if (info.ContainsKey("playerId"))
            WatchAs(vo, info.Get<long>("playerId"));
        vo.catchKing = info.Get<int>("isBePrison") == 1 || info.Get<int>("isPrison") == 1;
        vo.relicName = info.Get<string>("relicName") ?? "";
        return vo;
    }

    private static BattleVo? TestBattle(TestFightRt msg, int reportType)
    {
        BattleVo? vo = NewTroopBattle(msg.SlgReport, reportType);
        // The names go into the same report object that the battle holds, so they show in it. A
        // null battle may mean a missing side, which Rename could not handle.
        if (vo != null)
            SetExtraInfoFromLua(msg.SlgReport);
        return vo;
    }

    // The scripts may name the two sides; a name that they leave out stays the report's.
    private static void SetExtraInfoFromLua(SlgReport report)
    {
        if (LuaMgr.Instance.LuaTableCallFunc("GetTestSlgHero") is not { } names)
            return;
        Rename(report.LeftPlayer, "atkAlicName", "atkName");
        Rename(report.RightPlayer, "defAlicName", "defName");

        void Rename(SlgPlayer player, string allianceKey, string nameKey)
        {
            // The fallback also matters because a protobuf string property throws when it is given
            // null.
            player.AllianceName = names.Get<string>(allianceKey) ?? player.AllianceName;
            player.PlayerName = names.Get<string>(nameKey) ?? player.PlayerName;
        }
    }
}
