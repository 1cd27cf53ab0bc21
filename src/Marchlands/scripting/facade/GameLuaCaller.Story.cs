namespace Marchlands;

// Talks and the tutorial.
public sealed partial class GameLuaCaller
{
    /// <summary>Plays a talk and those chained to it. Every id below 2 is the first talk.</summary>
    public static void PlayTalk(int talkId) => ModuleMgr.Instance.NormalStory.PlayTalk(Math.Max(talkId, 1));

    public static void SkipTalk() => ModuleMgr.Instance.NormalStory.QuitTalk();

    /// <summary>Whether the tutorial is running.</summary>
    public static bool IsLoadedNewbieScene() => ModuleMgr.Instance.NewbieAuto is { Finished: false };

    /// <summary>Ends the tutorial's step, and before it that of a film which is playing.</summary>
    public static void FinishOneNewbie()
    {
        var tutorial = ModuleMgr.Instance.NewbieAuto;
        if (tutorial.PlayingMP4)
            tutorial.OnVideoFinish();
        ExitSlgFight();
        tutorial.StepFinish();
    }

    /// <summary>Ends the tutorial's film; when none is playing, skips the rest of the tutorial.</summary>
    public static void FinishAllNewbie()
    {
        var tutorial = ModuleMgr.Instance.NewbieAuto;
        if (tutorial.PlayingMP4)
        {
            tutorial.OnVideoFinish();
            return;
        }

        tutorial.FinishAll();
        ExitSlgFight();
    }
}
