using GameFramework;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>
/// The sample logged in, its connection closing while the player acts: what is asked meanwhile is made or refused in words,
/// one connect brings the player back whatever the scripts send, and a close handler that fails stops nothing.
/// </summary>
public sealed class AcrossACloseTests : RunningClientTest
{
    private const int Backlog = 1500;
    private const string HandlerFails = "the close handler fails";
    private const float BackSeconds = 15;

    private int _marches;

    public static TheoryData<string> MarchRoads => new()
    {
        "the player reconnects",
        "the server closes unnoticed",
        "the server resets unnoticed",
        "the server closes, heard",
    };

    public static TheoryData<string> ListRoads => new()
    {
        "the server closes unnoticed",
        "the server closes, heard",
    };

    public static TheoryData<string, string> SendsDuringAReconnect => new()
    {
        { "the player reconnects", "nothing" },
        { "the player reconnects", "once" },
        { "the player reconnects", "every frame" },
        { "the server closes", "nothing" },
        { "the server closes", "every frame" },
    };

    public static TheoryData<string> FailingCloses => new()
    {
        "the player reconnects",
        "the player reconnects behind a backlog",
        "the server closes",
    };

    [Theory]
    [MemberData(nameof(MarchRoads))]
    public void A_march_across_a_close_is_made_or_refused_in_words(string road)
    {
        using var allowance = AllowError("socket closed");
        LogIn();
        Watch();
        Server.Run(() => Server.Requested += (_, id, _) =>
        {
            if (id == WorldIds.SendMarch)
                Interlocked.Increment(ref _marches);
        });

        if (road == "the player reconnects")
        {
            WaitBehindBacklog();
            RunLua("GameLuaCaller.NetworkReConnectServer()");
            Frames();
            Assert.True(NetworkManager.Instance.HasClosesUnheard, "The connect was not held.");
        }
        else
        {
            CloseFromTheServer(road);
        }

        var foe = Settlers.FoeCastle;
        ActUntilBack(() => RunLua($"""require("UIModule.World.Realm").March({foe.X}, {foe.Y}, 0)"""));
        Frames(60);

        int refused = Lua<int>("#marchRefusals");
        Assert.True(
            Volatile.Read(ref _marches) + refused == 1,
            $"The march reached the server {_marches} times and was refused with {refused} toasts.");
    }

    [Theory]
    [MemberData(nameof(ListRoads))]
    public void A_chronicle_opened_across_a_close_is_filled_once_the_player_is_back(string road)
    {
        using var allowance = AllowError("socket closed");
        LogIn();
        Watch();
        CloseFromTheServer(road);

        ActUntilBack(() => Click("CityHud/BtnBattles"));
        Frames(60);
        Assert.True(
            Lua<int>("require('Core.Panels').Find('Battles'):Child('Chronicle').ItemCount") > 0,
            "The chronicle is empty.");
    }

    [Theory]
    [MemberData(nameof(SendsDuringAReconnect))]
    public void One_close_takes_one_connect_whatever_the_scripts_send(string close, string sends)
    {
        using var allowance = AllowError("socket closed");
        LogIn();
        Watch();
        WaitBehindBacklog();
        int connects = NetworkManager.Instance.NetSocketClient.Connects;

        if (close == "the player reconnects")
            RunLua("GameLuaCaller.NetworkReConnectServer()");
        else
            Server.Run(() => Server.Players.Single().Close());

        const string Send = """require("Core.Net").Send("client2server.FetchServerTime", { reqTime = 0 })""";
        if (sends == "once")
            RunLua(Send);
        for (int frames = 0; !IsBack(); frames++)
        {
            Assert.True(frames * FrameSeconds < BackSeconds, $"The game was not entered again within {BackSeconds} s.");
            if (sends == "every frame")
                RunLua(Send);
            Frames();
        }

        Frames(120);
        Assert.Equal(
            (1, 1),
            (NetworkManager.Instance.NetSocketClient.Connects - connects, Lua<int>("closes")));
    }

    [Theory]
    [MemberData(nameof(FailingCloses))]
    public void A_close_handler_that_fails_costs_only_its_call(string close)
    {
        using var failure = AllowError(HandlerFails);
        using var closed = AllowError("socket closed");
        LogIn();
        Watch();
        RunLua($$"""
            function NetworkClosed()
                closes = closes + 1
                error("{{HandlerFails}}")
            end
            """);

        if (close == "the server closes")
        {
            Server.Run(() => Server.Players.Single().Close());
        }
        else
        {
            if (close.EndsWith("backlog", StringComparison.Ordinal))
                WaitBehindBacklog();
            RunLua("pcall(GameLuaCaller.NetworkReConnectServer)");
        }

        WaitUntilBack();
        Frames(120);
        Assert.Equal(1, Lua<int>("closes"));
    }

    // Counts the closes that the scripts hear of, and the toasts that refuse a march.
    private static void Watch() => RunLua("""
        local Toast = require "Core.Toast"
        local show = Toast.Show
        marchRefusals = {}
        function Toast.Show(text, ...)
            if text == "world_march_refused" then table.insert(marchRefusals, text) end
            return show(text, ...)
        end
        closes = 0
        local closed = NetworkClosed
        function NetworkClosed(...)
            closes = closes + 1
            return closed(...)
        end
        """);

    /// <summary>The server closes the connection, heard by the scripts or, behind a full queue, not yet seen.</summary>
    private void CloseFromTheServer(string road)
    {
        if (road.EndsWith("heard", StringComparison.Ordinal))
        {
            Server.Run(() => Server.Players.Single().Close());
            WaitUntil("the scripts hear of the close", () => Lua<int>("closes") == 1);
            return;
        }

        // The client reads nothing while its queue is full, and so cannot see the server's close behind the backlog; nor do
        // the frames wait for it to catch up with the server meanwhile.
        ClientSettings.Current.ReceiveQueueFrames = 64;
        AwaitsServer = false;
        WaitBehindBacklog();
        var player = Server.Run(() => Server.Players.Single());
        Server.Run(road.Contains("resets", StringComparison.Ordinal) ? player.Reset : player.Close);
        Frames(5);
        Assert.True(NetworkManager.IsConnect, "The client saw the close at once.");
    }

    // News waits to be handed on at eight messages a frame, as on a loaded machine.
    private void WaitBehindBacklog()
    {
        ClientSettings.Current.ReceiveMillisecondsPerFrame = 0;
        var news = Flood.MarchNews();
        Server.Run(() => Server.Players.Single().SendRaw([.. Enumerable.Repeat(news, Backlog).SelectMany(bytes => bytes)]));
        int waiting = Math.Min(Backlog, ClientSettings.Current.ReceiveQueueFrames) - 10;
        WaitUntil("the news waits", () => NetworkManager.Instance.WaitingFrames > waiting);
    }

    // In the game again, on a connection of its own, with no close left to hear.
    private bool IsBack() =>
        IsInGame && !NetworkManager.Instance.HasClosesUnheard && Server.Run(() => Server.Players.Count()) == 1;

    private void WaitUntilBack() => WaitUntil("the game is entered again", IsBack, BackSeconds);

    /// <summary>The player acts while the connection is away; then the client connects again and the game is entered.</summary>
    private void ActUntilBack(Action act)
    {
        int connects = NetworkManager.Instance.NetSocketClient.Connects;
        act();
        WaitUntil("the client connects again", () => NetworkManager.Instance.NetSocketClient.Connects > connects);
        AwaitsServer = true;
        WaitUntilBack();
    }
}
