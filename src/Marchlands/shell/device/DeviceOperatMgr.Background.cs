/*
 * Follows the app into the background and back. The pause and focus hooks each store a flag and
 * then run the same switchover, which announces the departure at once or starts CheckGameVersion
 * for the return. That routine covers the screen with the loading display, asks for a new version
 * if a check is due, and ends in either BackToGame or OfferUpdate.
 */
using HalvorMsdk;

namespace Marchlands;

public sealed partial class DeviceOperatMgr
{
    private const int SecondsBetweenVersionChecks = 30;

    private bool _appPause;
    private bool _appFocus = true;
    private DateTimeOffset _lastCheckUpdateTime;

    private static DateTimeOffset Now => Clock.Provider.GetLocalNow();

    private static bool IsInGame => GameMgr.Instance.CurGameState == GameState.InGame;

    /// <summary>The app is in the background when it is paused and has lost the focus, and back when neither holds.</summary>
    public void OnApplicationFrontAndBackSwitchover()
    {
        // The two flags change in separate calls, so a mixed state, such as paused but still
        // focused, does nothing until the second call arrives.
        if (_appPause && !_appFocus)
        {
            Log.Info($"进入后台,{Now:O}");
            KeyboardEnterBackStage();
            AnnounceBackground(true);
        }
        else if (!_appPause && _appFocus)
        {
            StartRoutine(CheckGameVersion());
        }
    }

    /// <summary>The return to the game. After a longer absence it asks whether there is a new version, and offers that.</summary>
    public IEnumerator<Wait> CheckGameVersion()
    {
        if (HalvorMgr.Exists)
            HalvorMgr.Instance.BackToGame();
        LogMgr.Instance.LogNative($"退出后台,{Now:O}");
        yield return Wait.EndOfFrame;

        LoadingMgr.Instance.ShowUILoading(true);
        yield return Wait.EndOfFrame;

        // Off mobile the second test is skipped, along with its log entry.
        if (!Device.Facts.IsMobile || !IsVersionCheckDue())
        {
            BackToGame();
            yield break;
        }

        // Stamped before the request, so a failed check also starts a new 30-second wait.
        _lastCheckUpdateTime = Now;
        yield return Wait.For(StartRoutine(CheckVersionNeedUpdate()));
        yield return Wait.EndOfFrame;

        LogMgr.Instance.LogNative($"CheckGameVersion result:{_updateType}, {_hasError},{Now:O}");
        // A check that failed lets the player back in just as one that found nothing.
        if (_updateType == UpdateType.None || _hasError)
            BackToGame();
        else
            OfferUpdate();
    }

    /// <summary>Ends a return to the game that has no update to offer.</summary>
    public void BackToGame()
    {
        Log.Info($"BackToGame.{Now:O}");
        LoadingMgr.Instance.ShowUILoading(false);
        AnnounceBackground(false);
    }

    /// <summary>
    /// Counting starts at creation, so a return within the first 30 seconds makes no check.
    /// </summary>
    protected override void Created() => _lastCheckUpdateTime = Now;

    protected override void AppPaused(bool paused)
    {
        _appPause = paused;
        OnApplicationFrontAndBackSwitchover();
    }

    protected override void AppFocused(bool focused)
    {
        _appFocus = focused;
        OnApplicationFrontAndBackSwitchover();
    }

    private static void AnnounceBackground(bool isInBackground)
    {
        if (IsInGame)
            GameEventMgr.Instance.TriggerEvent(GameEventType.BackgroundSwitch, isInBackground);
    }

    private bool IsVersionCheckDue()
    {
        // The cast drops the fraction: 29.9 seconds count as 29 and are not yet due, 30.0 are.
        long seconds = (long)(Now - _lastCheckUpdateTime).TotalSeconds;
        LogMgr.Instance.LogNative($"Start check version:{GameMgr.Instance.CurGameState}, duration:{seconds}, " +
                                  $"lastTime:{_lastCheckUpdateTime.DateTime}, curTime:{Now.DateTime}");
        return seconds >= SecondsBetweenVersionChecks && IsInGame && ModuleMgr.Instance.NewbieAuto.Finished;
    }
}
