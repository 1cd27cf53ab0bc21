using System.Globalization;
using System.Text.Json;

namespace Marchlands;

/// <summary>
/// Asks, between the initialisation and the login, whether the game is under maintenance or has a notice to show. Every road
/// ends in <see cref="GameMgr.StartLogin"/>, directly or through the notice panel.
/// </summary>
public sealed partial class GameExtendMgr : Singleton<GameExtendMgr>
{
    internal const string MaintenanceLabel = "serverMaintainURL";

    private const string NoticeLabel = "notice";

    private const string NoticeVersionKey = "notice_ver_time";
    private const string NoticeDateKey = "notice_date";
    private const int DailyNotice = 1;
    private const int EveryStartNotice = 3;

    // What a document asked for at the very end of the window still gets, since no time at all would mean no limit.
    private const float LeastDocumentSeconds = 1;

    public void ShowGameNoticeUI()
    {
        // The two documents share the time that one may take: the login waits on both, one after the other.
        double due = Clock.RealTime + ClientSettings.Current.UpdateDocumentSeconds;
        LoadingMgr.Instance.ShowUILoading(true);
        if (string.IsNullOrEmpty(GameMgr.Instance.MaintainURL))
        {
            AskForNotice(due);
            return;
        }

        string url = RemoteDocument.Uncached(GameMgr.Instance.MaintainURL);
        LogMgr.Instance.LogNative("serverMaintainURL:" + url);
        int round = GameMgr.Instance.Resets;
        RemoteDocument.Fetch(url, MaintenanceLabel, SecondsUntil(due), (answered, document) =>
        {
            if (IsStale(round, MaintenanceLabel))
                return;

            LoadingMgr.Instance.ShowUILoading(false);

            // A server that cannot be reached would only keep the player waiting for the notice as well.
            if (!answered)
                GameMgr.Instance.StartLogin();
            else if (document.Member("notice") is not null && document.SaysMaintenance())
                UIMgr.Instance.ShowUI(UIName.GameNoticePanel, GameNoticePanel.NoticeType.Maintain, document);
            else
                AskForNotice(due);
        });
    }

    public void DoShowEnterGameNotice() => AskForNotice(Clock.RealTime + ClientSettings.Current.UpdateDocumentSeconds);

    private static float SecondsUntil(double due) => (float)Math.Max(due - Clock.RealTime, LeastDocumentSeconds);

    private void AskForNotice(double due)
    {
        string url = RemoteDocument.Uncached(GameMgr.Instance.NoticeUrl);
        LogMgr.Instance.LogNative("notice url:" + url);
        int round = GameMgr.Instance.Resets;
        RemoteDocument.Fetch(url, NoticeLabel, SecondsUntil(due), (_, document) =>
        {
            if (IsStale(round, NoticeLabel))
                return;

            if (IsShowGameNotice(document))
                UIMgr.Instance.ShowUI(UIName.GameNoticePanel, GameNoticePanel.NoticeType.Notice, document);
            else
                GameMgr.Instance.StartLogin();
            LoadingMgr.Instance.ShowUILoading(false);
        });
    }

    /// <summary>Whether a notice is due. One that is, is remembered as shown today.</summary>
    public bool IsShowGameNotice(JsonElement document)
    {
        if (document.ValueKind != JsonValueKind.Object)
            return false;

        try
        {
            if (document.Member("visible") is { } visible && !bool.Parse(visible.AsText()))
                return false;
            if (document.Member("notice") is { } notice &&
                (notice.ValueKind != JsonValueKind.Object || notice.GetPropertyCount() == 0))
                return false;
            return GameMgr.Instance.ServerState != 0 || (IsInTimeWindow(document) && IsRepetitionDue(document));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            LogMgr.Instance.LogNative("error:parse notice:" + error.Message);
            return false;
        }
    }

    // The reset has shown the start panel anew and will ask again; an old answer would open a panel or a login beside it.
    internal static bool IsStale(int round, string label)
    {
        if (round == GameMgr.Instance.Resets)
            return false;

        LogMgr.Instance.LogNative($"req {label} answered after a reset, dropped.");
        return true;
    }

    private static bool IsInTimeWindow(JsonElement document)
    {
        if (document.Member("startTime") is not { } start || document.Member("endTime") is not { } end)
            return true;
        long now = TimeUtil.Instance.GetLocalTime();
        return now >= start.AsInteger() && now <= end.AsInteger();
    }

    private static bool IsRepetitionDue(JsonElement document)
    {
        string today = Clock.LocalNow.ToString("yy-MM-dd", CultureInfo.InvariantCulture);
        int version = checked((int)((document.Member("time")?.AsInteger() ?? 0) / 1000));
        if (version != Preferences.GetInt(NoticeVersionKey))
            Preferences.SetInt(NoticeVersionKey, version);
        else if (document.Member("type")?.AsInteger() is { } type and not (0 or DailyNotice))
            return type == EveryStartNotice;
        else if (Preferences.GetText(NoticeDateKey) == today)
            return false;

        Preferences.SetText(NoticeDateKey, today);
        return true;
    }
}
