using GameFramework;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>
/// The sample logged in with a backlog of news waiting, at eight messages a frame as on a loaded machine, when its connection
/// closes. Whoever closes it, the scripts hear of the close after every frame that it brought, and never before one.
/// </summary>
public sealed class CloseOrderTests : RunningClientTest
{
    private const int Backlog = 1500;

    public static TheoryData<string> Closes => new()
    {
        "the server closes",
        "the player reconnects",
        "the network check",
        "the app goes to the background",
    };

    [Theory]
    [MemberData(nameof(Closes))]
    public void The_scripts_hear_of_a_close_after_what_the_connection_brought(string close)
    {
        LogIn();
        ClientSettings.Current.ReceiveMillisecondsPerFrame = 0;
        CountToasts();
        RunLua("""
            heardAfter = {}
            local closed = NetworkClosed
            function NetworkClosed(...)
                table.insert(heardAfter, driverToasts)
                return closed(...)
            end
            """);
        var news = Flood.MarchNews();
        Server.Run(() => Server.Players.Single().SendRaw([.. Enumerable.Repeat(news, Backlog).SelectMany(bytes => bytes)]));
        WaitUntil("the news waits", () => NetworkManager.Instance.WaitingFrames > Backlog - 100);

        switch (close)
        {
            case "the server closes":
                Server.Run(() => Server.Players.Single().Close());
                break;
            case "the player reconnects":
                RunLua("GameLuaCaller.NetworkReConnectServer()");
                break;
            case "the network check":
                RunLua("ComLuaCaller.TryConnectNetwork()");
                break;
            default:
                SetBackground(true);
                Frames(10);
                SetBackground(false);
                break;
        }

        WaitUntil("every piece of news is handed on", () => ToastsShown == Backlog && Lua<long>("#heardAfter") > 0);
        ClientSettings.Current.ReceiveMillisecondsPerFrame = new ClientSettings().ReceiveMillisecondsPerFrame;
        string heard = Lua<string>("table.concat(heardAfter, ',')")!;
        Assert.True(
            heard.Split(',').All(after => after == $"{Backlog}"),
            $"The scripts heard of the close after {heard} of the {Backlog} frames.");
        WaitForCity();
    }
}
