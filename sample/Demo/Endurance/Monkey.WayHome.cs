using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

// From wherever the monkey has got to, a sensible player must find the city: by clicks alone, and without a reset.
internal sealed partial class Monkey
{
    private const float PatienceSeconds = 240;
    private const float RestSeconds = 10;

    private static readonly string[] s_waysOut =
    [
        "BtnOk", "BtnClose", "BtnDone", "BtnLeave", "BtnExit", "BtnBack", "BtnCity", "BtnSkip", "BtnEnter", "BtnChoose", "Dimmer",
    ];

    private static readonly string[] s_detours = ["Workshop", "Settings"];

    private static bool IsHome =>
        IsShown("CityHud/BtnWorld") && IsInGame && ReachableButtons().Contains(Find("CityHud/BtnWorld")!);

    /// <summary>Answers whether the city was reached, and still leads to the world map and back.</summary>
    public bool GoHome()
    {
        string before = LatestDeeds();
        try
        {
            Note("go home");
            double end = Elapsed + PatienceSeconds;
            while (!StaysHome())
            {
                Expect(Elapsed < end, "there is a way to the city");
                TakeWayOut();
                Pass(1);
                ReopenIfQuit();
            }

            WaitForCity();
            OpenWorld();
            ReturnToCity();
            return true;
        }
        catch (DriverException problem)
        {
            Complain(
                $"{problem.Message}\n  Stage: {GameLuaCaller.GetStageType()}. On the screen: {DescribeScreen()}\n  {before}");
            return false;
        }
    }

    // What was set going before, such as a march or an outage, may still open something.
    private bool StaysHome()
    {
        if (IsHome)
            Pass(RestSeconds);
        return IsHome;
    }

    private void TakeWayOut()
    {
        List<UiObject> buttons = ReachableButtons();
        List<UiObject> ways = buttons.FindAll(button => s_waysOut.Contains(button.Name));
        if (ways.Count == 0)
            ways = buttons.FindAll(button => !s_detours.Any(PathOf(button).Contains));

        // Quitting would hide a dead end.
        if (IsShown("Confirm/BtnCancel") && FindText("Your realm will be waiting") != null)
            ways = [Find("Confirm/BtnCancel")!];
        if (ways.Count > 0)
            TapButton(OneOf(ways));
    }
}
