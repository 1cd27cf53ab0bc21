/*
 * Maps the step names of the list to methods and carries the steps out. InitOnStart fills dicFunc,
 * from which StepFinish picks the method of the next step. A step calls StepFinish itself, sets a
 * timer that does, or leaves it to an event or callback, such as the end of a film. The siege
 * steps build on each other: ShowArmyBattle enters the siege, a timed event freezes it for a talk,
 * and StartArmyBattle sets it going again.
 */
using GameFramework.EventSystem;

namespace Marchlands;

// What a step list may name. Each takes the step's parameter.
public sealed partial class NewbieAutoModule
{
    private const float CurtainSeconds = 0.8f;
    private const float SecondsBeforeFight = 4f;
    private const float FightSeconds = 8f;
    private const float BattleExitSeconds = 1f;

    public void InitOnStart()
    {
        var modules = ModuleMgr.Instance;
        // Abandon empties the table, so it is built anew at each start. StepFinish invokes nothing
        // for a name that is not in it.
        dicFunc.Clear();
        dicFunc["ShowStory"] = ShowStory;
        dicFunc["ShowChooseLord"] = ShowChooseLord;
        dicFunc["ShowChooseAdviser"] = ShowChooseAdviser;
        dicFunc["PlayBlackCurtain"] = PlayBlackCurtain;
        dicFunc["ShowArmyBattle"] = ShowArmyBattle;
        dicFunc["StartArmyBattle"] = StartArmyBattle;
        dicFunc["EndArmyBattle"] = EndArmyBattle;
        dicFunc["NewbieFinish"] = NewbieFinish;
        dicFunc["ShowHeroBattle"] = ShowHeroBattle;
        dicFunc["PauseHeroBattle"] = PauseHeroBattle;
        dicFunc["ShowUI"] = ShowUI;
        dicFunc["ArmyBattleExit"] = ArmyBattleExit;
        dicFunc["RunClientScripts"] = RunClientScripts;
        dicFunc["PlayMP4"] = PlayMP4;
        dicFunc["InitMapPos"] = modules.NewbieMap.InitMapPos;
        dicFunc["StartAutoMove"] = modules.NewbieCamera.StartAutoMove;
        dicFunc["GlideFar"] = modules.NewbieCamera.GlideFar;
        StartListening();
    }

    public void ShowStory(string param) => PlayTalk(StoryText.ToInt(param));

    public void ShowChooseLord(string param) => AskUnless("CheckChooseLordIsRealLord", "HeroSelect");

    public void ShowChooseAdviser(string param) => AskUnless("CheckChooseAdviser", "ChooseAdviser");

    public void PlayBlackCurtain(string param)
    {
        BattleLua.PlayBlackCurtain(true);
        // Kept in nowTimerId so that StepFinish cancels it if something else ends the step first;
        // it would otherwise end the following step too.
        nowTimerId = After(CurtainSeconds, StepFinish);
    }

    /// <summary>Enters the siege. The step ends with the talk that interrupts it.</summary>
    public void ShowArmyBattle(string param)
    {
        ShowGuideSkip(true);
        GameLuaCaller.ChangeStage(GameStageType.Siege);
        // Not kept in nowTimerId, as it starts a talk and does not end the step. Abandon still
        // deletes it through the list that After fills.
        After(SecondsBeforeFight, static () => GameEventMgr.Instance.TriggerEvent(GameEventType.OnArmyFightStart));
    }

    /// <summary>Lets the siege run on, until the second talk. A login that resumes here has to enter the siege first.</summary>
    public void StartArmyBattle(string param)
    {
        if (Stage != GameStageType.Siege)
        {
            ShowArmyBattle(param);
            // Steps back so that the next StepFinish comes here again. In the list of OnInit this
            // step is 4: the index drops to 3, 3 is reported, and the end of the talk raises it to
            // 4 with the siege now entered.
            nowIdx--;
            return;
        }

        // Undoes the speed of 0 that OnArmyFightStart set for the first talk.
        SetSiegeSpeed(1f);
        After(FightSeconds, static () => GameEventMgr.Instance.TriggerEvent(GameEventType.OnArmyFightOver));
    }

    public void EndArmyBattle(string param)
    {
        // SetStep can make the tutorial start at this step, with no siege to leave.
        if (SiegeLogic.Exists)
            SiegeLogic.Instance.OnExit();
        StepFinish();
    }

    /// <summary>
    /// Starts no further step. The server's reply finds reqFinishStory set and leads to
    /// DoFinishQuitNewbie.
    /// </summary>
    public void NewbieFinish(string param) => DoFinishMsg();

    /// <summary>Only waits: the scripts run the fight and end the step.</summary>
    public void ShowHeroBattle(string param)
    {
    }

    public void PauseHeroBattle(string param)
    {
        // "0" pauses the battle and any other number resumes it; text that is no number throws,
        // and the step does not end.
        GameLuaCaller.Pause(StoryText.ToInt(param) == 0);
        StepFinish();
    }

    public void ShowUI(string param)
    {
        // Only the part before the first comma is used: "Bag,2" opens "Bag". The step then waits
        // for something else to end it.
        if (!string.IsNullOrEmpty(param))
            BattleLua.OnShowUI(param.Split(',')[0]);
    }

    public void ArmyBattleExit(string param)
    {
        LeaveTroopFight();
        CloseSkipPanel();
        nowTimerId = After(BattleExitSeconds, CloseSkipPanelAndFinish);
    }

    public void RunClientScripts(string param)
    {
        LeaveTroopFight();
        StepFinish();
    }

    public void PlayMP4(string param)
    {
        // Set before the film starts, so that Abandon knows there is one to clear.
        PlayingMP4 = true;
        StoryFilm.Play(param, OnVideoFinish);
    }

    public void OnVideoFinish()
    {
        PlayingMP4 = false;
        // The film is cleared before StepFinish, which may start another film within the same
        // call.
        StoryFilm.Clear();
        StepFinish();
    }

    private static void PlayTalk(int talkId)
    {
        ShowGuideSkip(false);
        GameLuaCaller.PlayTalk(talkId);
    }

    private static void LeaveTroopFight()
    {
        if (TroopFight.Exists)
            TroopFight.Instance.ExitFight();
    }

    private void AskUnless(string isAnsweredFunction, string panel)
    {
        // A player who has already answered, for example before logging in again, passes straight
        // on to the next step.
        if (LuaMgr.Instance.BoolCallFunc(isAnsweredFunction))
            StepFinish();
        else
            BattleLua.OnShowUI(panel);
    }

    private void CloseSkipPanelAndFinish()
    {
        CloseSkipPanel();
        StepFinish();
    }
}
