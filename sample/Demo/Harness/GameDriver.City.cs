using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    private const float CurtainSeconds = 0.5f;
    private const float ShowcaseSeconds = 0.6f;

    /// <summary>Waits until the city is built and shown, and its curtain has lifted.</summary>
    public void WaitForCity()
    {
        WaitUntil("the city is entered", () =>
            GameStageMachine.Instance.GetCurStage() is CityStage { IsLoadSceneDone: true } && IsShown("CityHud"));
        WaitUntil("the buildings stand", () => Lua<bool>("require('UIModule.City.Town').isBuilt"));
        Pass(CurtainSeconds);
    }

    /// <summary>Opens the heroes' showcase over the city.</summary>
    public void OpenShowcase()
    {
        Click("CityHud/BtnHeroes");
        Pass(ShowcaseSeconds);
        Expect(!GameMain.Instance.VirtualScene!.Active, "the city is hidden");
    }

    public void LeaveShowcase()
    {
        Click("Showcase/BtnBack");
        WaitForCity();
    }
}
