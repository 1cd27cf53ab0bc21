using Client2Server;
using GameFramework;
using Google.Protobuf;

namespace Marchlands;

/// <summary>
/// Runs the tutorial: a list of steps, each "name:parameter". Whatever ends a step calls <see cref="StepFinish"/>, which starts
/// the next and reports it to the server, so that a later login goes on from there.
/// </summary>
public sealed partial class NewbieAutoModule : BaseModule
{
    /// <summary>The step of a player who has finished the tutorial.</summary>
    public const int FINISH_STORY_ID = 10000;

    private const float LastCurtainSeconds = 0.3f;

    public readonly Dictionary<string, Action<string>> dicFunc = [];
    public readonly List<string> listCfg = [];

    /// <summary>The index of the step that was started last.</summary>
    public int nowIdx = -1;

    /// <summary>The tutorial is not running: it is over, or has not begun.</summary>
    public bool Finished = true;

    public bool PlayingMP4;

    /// <summary>The finish has been sent, and the reply is awaited.</summary>
    public bool reqFinishStory;

    /// <summary>The timer that will end the current step; 0 for none.</summary>
    public int nowTimerId;

    public bool isCalledChooseLordFinish;

    private readonly List<int> _timerIds = [];

    private static GameStageType Stage => GameStageMachine.Instance.GetCurStageType;

    public override void OnInit()
    {
        listCfg.Clear();
        listCfg.AddRange(
            "ShowStory:1", "ShowChooseLord:0", "PlayBlackCurtain:0", "ShowArmyBattle:0", "StartArmyBattle:0", "EndArmyBattle:0",
            "NewbieFinish:0");
    }

    public override void OnDestroy() => Abandon();

    /// <summary>Goes back to the state before the first login, without starting a step or telling the server.</summary>
    public void Abandon()
    {
        foreach (int id in _timerIds)
            ModelTimerMgr.Instance.DelTimer(id);
        _timerIds.Clear();
        Kiln.Ui.UiTimers.Remove(FinishHeroBattle);
        StopListening();
        if (PlayingMP4)
            StoryFilm.Clear();
        if (!Finished)
            SetSiegeSpeed(1f);
        dicFunc.Clear();
        (nowIdx, nowTimerId, Finished) = (-1, 0, true);
        PlayingMP4 = reqFinishStory = isCalledChooseLordFinish = false;
    }

    /// <summary>Makes a step the next one to start, unless the tutorial is past it.</summary>
    public void SetStep(int step)
    {
        if (step - 1 >= nowIdx)
            nowIdx = Math.Min(step - 1, listCfg.Count - 1);
    }

    /// <summary>Starts the tutorial.</summary>
    public void InitConfig()
    {
        Finished = false;
        InitOnStart();
        reqFinishStory = false;
        UIMgr.Instance.CloseStartPanels();
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.InNewbieStage, "1");
        StepFinish();
    }

    /// <summary>Ends the current step and starts the next. One that ends at once runs its successor inside this call.</summary>
    public void StepFinish()
    {
        if (Finished)
            return;

        ClearTimer();
        ShowGuideSkip(false);
        LuaMgr.Instance.VoidCallFunc("OnRemoveUI", "Confirm");
        if (++nowIdx >= listCfg.Count)
            reqFinishStory = true;
        else if (listCfg[nowIdx].Split(':') is [var name, var parameter])
            dicFunc.GetValueOrDefault(name)?.Invoke(parameter);
        Report(nowIdx >= listCfg.Count - 1 ? FINISH_STORY_ID : nowIdx);
    }

    public void FinishStory() => StepFinish();

    /// <summary>Skips the rest of the tutorial.</summary>
    public void FinishAll() => DoFinishMsg();

    public void DoFinishMsg()
    {
        Report(FINISH_STORY_ID);
        reqFinishStory = true;
    }

    public bool IsReqFinishStory() => reqFinishStory;

    public void ClearTimer()
    {
        if (nowTimerId > 0)
            ModelTimerMgr.Instance.DelTimer(nowTimerId);
        nowTimerId = 0;
    }

    /// <summary>The server has stored a step.</summary>
    public void OnStoryStepChangeRt()
    {
        if (!reqFinishStory)
            return;

        BattleLua.PlayBlackCurtain(true);
        After(LastCurtainSeconds, DoFinishQuitNewbie);
    }

    public void DoFinishQuitNewbie()
    {
        if (Stage == GameStageType.City)
            return;

        Finished = true;
        PlayingMP4 = false;
        OnLeaveScene();
        ModuleMgr.Instance.NormalStory.QuitTalkNoDelay();
        SetSiegeSpeed(1f);
        NewbieStage.ObjRefScene = null;
        GameLuaCaller.ChangeStage(GameStageType.City);
        ShowGuideSkip(false);
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.InNewbieStage, "0");
        reqFinishStory = isCalledChooseLordFinish = false;
    }

    private static void Report(int step) =>
        NetworkManager.Instance.Send(MsgId.C2SStoryStepChange, new StoryStepChange { StoryStepId = step }.ToByteArray());

    private static void ShowGuideSkip(bool show) => LuaMgr.Instance.VoidCallFunc("OnShowGuideSkip", show ? 1 : 0);

    private static void CloseSkipPanel() => BattleLua.CloseUI("SkipPanel", false);

    private static void SetSiegeSpeed(float scale) => TimeScaleMgr.Instance.ChangeScale(TimeModel.SiegeStage, scale);

    private int After(float seconds, Action action)
    {
        int id = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, action, seconds);
        _timerIds.Add(id);
        return id;
    }
}
