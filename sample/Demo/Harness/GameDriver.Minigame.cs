using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    /// <summary>Goes from the city into the mini-game's first level.</summary>
    public void OpenFirstTrail()
    {
        if (!IsShown("SokobanLevels"))
            Click("CityHud/BtnTrails");
        Click("Card1/BtnPlay");
        WaitForTrail("0 / 3");
    }

    /// <summary>Waits until a level shows a text, and the clouds have parted.</summary>
    public void WaitForTrail(string shownText)
    {
        WaitForText(shownText);
        WaitUntil("the clouds have parted", () => !GameLuaCaller.IsPlayingSwitchSceneEffect());
    }

    /// <summary>Clicks a button that leaves the mini-game, and waits for the city.</summary>
    public void LeaveTrail(string button = "SokobanMain/BtnLeave")
    {
        Click(button);
        WaitUntilGone("SokobanMain");
        WaitForCity();
        Expect(Scenes.Get(SokobanStage.SceneName) == null && !SokobanMgr.Exists, "the mini-game's scene has gone");
    }
}
