using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    private const float CurtainSeconds = 0.5f;

    /// <summary>Waits until the city is built and shown, and its curtain has lifted.</summary>
    public void WaitForCity()
    {
        WaitUntil("the city is entered", () =>
            GameStageMachine.Instance.GetCurStage() is CityStage { IsLoadSceneDone: true } && IsShown("CityHud"));
        WaitUntil("the buildings stand", () => Lua<bool>("require('UIModule.City.Town').isBuilt"));
        Pass(CurtainSeconds);
    }
}
