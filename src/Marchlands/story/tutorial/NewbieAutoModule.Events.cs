/*
 * Turns game and script events into progress of the tutorial. StartListening registers the
 * handlers when the steps are set up, and StopListening removes them on leaving or abandoning. The
 * siege handlers, whose events are raised by timers in the siege steps, only play a talk; the
 * prelude, lord and hero battle handlers end the current step through StepFinish. Most handlers
 * check the stage first, as the events may also come when the tutorial has no use for them.
 */
using GameFramework.EventSystem;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class NewbieAutoModule
{
    private const int FightStartTalk = 10010000;
    private const int FightOverTalk = 10020000;
    private const float HeroBattleEndSeconds = 0.1f;

    // Kept, since the scripts know a listener by the very delegate that they were given.
    private LuaEventMgr.EventDelegate? _preludeListener;
    private LuaEventMgr.EventDelegate? _lordListener;

    private static bool IsSiegeTalkStage => Stage is GameStageType.Start or GameStageType.Newbie or GameStageType.Siege;

    private static bool IsScriptedStage =>
        Stage is GameStageType.Start or GameStageType.Battle or GameStageType.Newbie or GameStageType.Eliminate;

    public void OnArmyFightStart()
    {
        if (Finished)
            return;

        // Comes before the stage check, so the skip panel closes on other stages too while the
        // tutorial runs.
        CloseSkipPanel();
        if (!IsSiegeTalkStage)
            return;

        CloseSkipPanel();
        // Speed 0 holds the siege still during the talk; StartArmyBattle sets it back to 1.
        SetSiegeSpeed(0f);
        PlayTalk(FightStartTalk);
    }

    public void OnArmyFightOver()
    {
        if (Finished || !IsSiegeTalkStage)
            return;

        CloseSkipPanel();
        PlayTalk(FightOverTalk);
    }

    public void OnLoadSceneLoadDone(GameStageType stage)
    {
        if (stage == GameStageType.Eliminate)
            StoryFilm.RestoreMusic();
    }

    public void OnPreludeFinish(object? payload)
    {
        if (IsScriptedStage)
            StepFinish();
    }

    public void OnChooesLordFinish(object? payload)
    {
        // The flag lets the choice end only one step. A repeated event would otherwise end
        // whichever step is running by then.
        if (!IsScriptedStage || isCalledChooseLordFinish)
            return;

        StepFinish();
        isCalledChooseLordFinish = true;
    }

    public void OnEndHeroBattle()
    {
        if (Finished)
            return;

        Log.Info("hero battle is over!");
        CloseSkipPanel();
        // The timer is known by its method, which is how Abandon removes it.
        UiTimers.Add(HeroBattleEndSeconds, 1, FinishHeroBattle);
    }

    public void OnLeaveScene()
    {
        // On these two stages the listeners stay, so that later steps can still be ended by
        // events.
        if (Stage is not (GameStageType.Newbie or GameStageType.Battle))
            StopListening();
    }

    private void FinishHeroBattle()
    {
        // The stage is checked when the timer fires, since it may have changed during the delay.
        if (IsScriptedStage)
            CloseSkipPanelAndFinish();
    }

    private void StartListening()
    {
        // This one field stands for all five registrations, so a second InitOnStart does not
        // register them twice.
        if (_preludeListener is not null)
            return;

        var events = GameEventMgr.Instance;
        events.AddEvent(GameEventType.OnArmyFightStart, OnArmyFightStart);
        events.AddEvent(GameEventType.OnArmyFightOver, OnArmyFightOver);
        events.AddEvent<GameStageType>(GameEventType.LoadSceneLoadDone, OnLoadSceneLoadDone);
        LuaEventMgr.Instance.AddEventListener(LuaEventType.PreludeFinish, _preludeListener = OnPreludeFinish);
        LuaEventMgr.Instance.AddEventListener(LuaEventType.ChooseLordFinish, _lordListener = OnChooesLordFinish);
    }

    private void StopListening()
    {
        if (_preludeListener is not { } prelude || _lordListener is not { } lord)
            return;

        // Cleared so that StartListening can register again on the next start.
        _preludeListener = _lordListener = null;
        var events = GameEventMgr.Instance;
        events.RemoveEvent(GameEventType.OnArmyFightStart, OnArmyFightStart);
        events.RemoveEvent(GameEventType.OnArmyFightOver, OnArmyFightOver);
        events.RemoveEvent<GameStageType>(GameEventType.LoadSceneLoadDone, OnLoadSceneLoadDone);
        LuaEventMgr.Instance.RemoveEventListener(LuaEventType.PreludeFinish, prelude);
        LuaEventMgr.Instance.RemoveEventListener(LuaEventType.ChooseLordFinish, lord);
    }
}
