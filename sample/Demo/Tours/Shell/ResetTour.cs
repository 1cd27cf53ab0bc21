/*
 * Restarts the running game in several ways and checks that each restart ends at the login screen
 * with as much in existence as before. A census of handlers, UI objects and components is taken
 * once the first login screen is up and compared as text after the first two resets. A handler on
 * GameInitComplete counts the returns to the login meanwhile. The last reset starts from the world
 * map and checks that no connection is open or being made.
 */
using GameFramework;
using GameFramework.EventSystem;
using Kiln.Ui;
using Marchlands;

namespace Sample.Demo;

/// <summary>Resets come back to the login screen, offline, and leave nothing doubled.</summary>
internal sealed class ResetTour : Tour
{
    /// <summary>
    /// Counts from after the first login screen, since the handler is added only then.
    /// </summary>
    private int _logins;

    protected override void Play()
    {
        Step("The game starts");
        OpenLogin();
        GameEventMgr.Instance.AddEvent(GameEventType.GameInitComplete, () => _logins++);
        // Taken after AddEvent, so that the tour's own handler is part of the count on both sides.
        string before = Census();

        Step("A reset for new resources, asked for twice");
        GameMgr.Instance.RestartGame("first");
        Pass(0.3f);
        // The second request comes 0.3 seconds after the first, while that one is under way.
        // Together they must make one reset.
        GameMgr.Instance.RestartGame("res");
        WaitFor("StartPanel");
        Expect(!IsShown("Login"), "the scripts' panels are gone");
        ExpectEqual(LaunchType.UpdateVersion, GameMgr.Instance.LaunchGameType, "the kind of launch");
        ReachLogin();
        ExpectEqual(before, Census(), "what exists after one reset");

        Step("The player chooses another language");
        Click("Login/BtnSettings");
        Click("Settings/RU");
        Click("Confirm/BtnOk");
        WaitFor("StartPanel");
        ExpectEqual("Запуск…", TextOf("StartPanel/TxtUncompress"), "the start panel's text");
        ExpectEqual(LaunchType.Normal, GameMgr.Instance.LaunchGameType, "the kind of launch");
        Shot("russian");
        ReachLogin();
        ExpectEqual(before, Census(), "what exists after two resets");
        // Three requests, two of them merged, give 2; a count of 3 would mean that the double
        // request had run twice.
        ExpectEqual(2, _logins, "the number of hand-overs to the login");

        Step("The transition still works");
        RunWorkshopEntry("Shell", "Transition");
        WaitUntil("the clouds show", () => Scenes.Find("zhuanchang_fan") is not null);
        var cloud = Scenes.Find("zhuanchang_fan")!.GetInChildren<SpriteRenderer>()!;
        Expect(cloud.Sprite.IsAlive(), "the clouds have their picture");
        Pass(0.1f);
        Shot("transition");
        WaitForText("The clouds have parted.");

        Step("A reset on the world map stays offline, although the map takes leave of the server");
        OpenLogin();
        LogIn();
        OpenWorld();
        GameMgr.Instance.RestartGame("world");
        WaitFor("StartPanel");
        ReachLogin();
        Expect(!NetworkManager.IsConnect && !NetworkManager.Connecting, "there is no connection before the next login");
    }

    /// <summary>
    /// Lets a second pass before counting, then puts three numbers into one string, so a single
    /// comparison covers them and a failure shows which one moved.
    /// </summary>
    private string Census()
    {
        Pass(1);
        return $"{GameEventMgr.Instance.HandlerCount} handlers, {Descendants(UiRoot.Current)} UI objects, " +
               $"{Scenes.FindComponents<Component>(includeInactive: true).Count} components";

        // Counts each child as 1 plus what lies below it: a root with two children, one of which
        // holds three, gives 5. The root itself isn't counted.
        static int Descendants(UiComponent parent) => Enumerable.Range(0, parent.ChildCount)
            .Sum(i => 1 + (parent.ChildAt(i) is UiComponent inner ? Descendants(inner) : 0));
    }
}
