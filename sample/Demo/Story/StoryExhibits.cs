using GameFramework.EventSystem;
using Marchlands;

namespace Sample.Demo;

/// <summary>For the Workshop's scripts: the parts of the story's code that no facade reaches.</summary>
public static class StoryExhibits
{
    private static ModuleMgr Modules => ModuleMgr.Instance;

    /// <summary>Plays one talk with its heroes and background in a scene.</summary>
    public static void PlayTalkInScene(int talkId)
    {
        Modules.NormalStory.isAllUI = false;
        Once(GameEventType.PlayStoryEnd, () => Modules.NormalStory.isAllUI = true);
        GameLuaCaller.PlayTalk(talkId);
    }

    /// <summary>Enters the tutorial's stage, with steps that use its map in place of the usual ones.</summary>
    public static void ShowTutorialMap()
    {
        NewbieAutoModule tutorial = Modules.NewbieAuto;
        tutorial.listCfg.Clear();
        tutorial.listCfg.AddRange("StartAutoMove:0", "GlideFar:1.5,4.4", "ShowUI:TutorialMap", "NewbieFinish:0");
        tutorial.nowIdx = -1;
        Once(GameEventType.EnterGameInitCityDone, tutorial.OnInit);
        LogicHelper.Instance.ShowUIBlackScreen(true, true);
        GameLuaCaller.ChangeStage(GameStageType.Newbie);
    }

    /// <summary>Marches for six seconds, and ends the step after seven.</summary>
    public static void StartMarches() => Modules.NewbieCamera.LoadMapSceneDone(["1", "6", "0", "7"]);

    private static void Once(GameEventType type, Action action)
    {
        GameEventMgr.Instance.AddEvent(type, Handle);

        void Handle()
        {
            GameEventMgr.Instance.RemoveEvent(type, Handle);
            action();
        }
    }
}
