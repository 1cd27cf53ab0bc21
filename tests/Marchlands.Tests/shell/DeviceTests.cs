/*
 * Covers two things the device tells the running client: the back key, and leaving and returning
 * to the game. Script functions are replaced, so that the tests see what native code asks of them.
 * For a return, a test publishes some news, plays the pause and resume in order, and then checks
 * both the offered update and the background events.
 */
using GameFramework.EventSystem;
using Kiln.Lua;
using QuickKiln;

namespace Marchlands.Tests;

public sealed class DeviceTests : RunningClientTest
{
    /// <summary>
    /// The second press asks to quit after 0.5 s, but after 1.2 s it counts as a first press again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "AndroidBack() AndroidQuit()")]
    [InlineData(1.2f, "AndroidBack() AndroidBack()")]
    public void ASecondBackKeyWithinASecondAsksToQuit(float pause, string calls)
    {
        Spy("AndroidBack", "AndroidQuit");

        Press(Key.Escape);
        Pass(pause);
        Press(Key.Escape);

        Assert.Equal(calls, TakeCalls());
    }

    /// <summary>
    /// The same new app is offered after 40 seconds away but not after 20, so the length of the
    /// absence matters as well as the news.
    /// </summary>
    [Theory]
    [InlineData("nothing new", 40, null)]
    [InlineData("new app", 20, null)]
    [InlineData("new app", 40, "app")]
    [InlineData("new resources", 40, "res")]
    [InlineData("missing resources", 40, null)]
    [InlineData("sign-in page", 40, null)]
    public void TheReturnToTheGameOffersAnUpdateOnlyWhenThereIsOne(string news, int secondsAway, string? offer)
    {
        RunLua("function OnShowUI(name, data) offered = data end");
        var switches = new List<bool>();
        GameEventMgr.Instance.AddEvent<bool>(GameEventType.BackgroundSwitch, switches.Add);
        Facts.IsMobile = true;
        GameMgr.Instance.CurGameState = GameState.InGame;
        Publish(news);

        Device.NotifyFocused(false);
        Device.NotifyPaused(true);
        Time.Advance(secondsAway);
        Device.NotifyPaused(false);
        Device.NotifyFocused(true);
        // An offer holds back the second switch event, so waiting for the events alone would time
        // out in the cases that offer an update.
        WaitUntil("the return ends", () => switches.Count == 2 || Lua<LuaTable>("offered") is not null);

        Assert.Equal(offer, Lua<string>("offered and offered.updateType"));
        Assert.Equal(offer is null ? [true, false] : [true], switches);
    }

    private void Publish(string news)
    {
        // "nothing new" matches no case and leaves the server as it was.
        switch (news)
        {
            case "new app":
                Web.Info.AppRange = "99.0-99.9";
                break;
            case "new resources":
                BundleUpdate.localResVer = "0.9";
                ResMgr.Instance.GetLocalVersionInfo().Remove("fonts/chronicle");
                break;
            case "missing resources":
                Web.Info.ResVersion = "99.0.0.0";
                break;
            case "sign-in page":
                Web.Documents.TestInfo = "<html>Sign in</html>";
                GameResMgr.Instance._jsonPath = Web.TestInfoUrl;
                break;
        }
    }
}
