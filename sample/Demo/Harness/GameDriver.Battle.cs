using Marchlands;

namespace Sample.Demo;

public partial class GameDriver
{
    private const float LongestBattle = 120f;

    /// <summary>The troop battle that is being shown.</summary>
    public static TroopFight Fight =>
        Scenes.FindComponent<TroopFight>() ?? throw new DriverException("No troop battle is running.");

    /// <summary>Opens the window "Battles" in the city and clicks one of its entries.</summary>
    public void ChooseBattle(string title)
    {
        if (!IsShown("Battles"))
            Click("CityHud/BtnBattles");
        Click($"Battles/{title}");
    }

    public void WaitForBattlefield()
    {
        WaitFor("SlgLoading");
        WaitUntilGone("SlgLoading");
    }

    public void WaitForPhase(TroopFight.LogicState phase) =>
        WaitUntil($"the battle's phase is {phase}", () => Fight.logicState == phase, LongestBattle);

    /// <summary>Waits for the result panel, and answers its verdict.</summary>
    public string WaitForResult()
    {
        WaitFor("SlgResult", LongestBattle);
        return TextOf("SlgResult/Verdict");
    }

    /// <summary>Clicks a button that leaves the battle, and checks that nothing of it stays on the screen.</summary>
    public void LeaveBattle(string button = "SlgResult/BtnDone")
    {
        Click(button);
        WaitUntil("the battle is left", () =>
            Scenes.FindComponent<TroopFight>() == null && !IsShown("BattleField") && !IsShown("SlgHeroFight"));
        WaitUntilGone("Black");
    }
}
