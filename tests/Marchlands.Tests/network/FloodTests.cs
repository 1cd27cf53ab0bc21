using System.Diagnostics;
using Client2Server;
using GameFramework;
using Google.Protobuf;
using Sample.Demo;
using Sample;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The sample in its city while its game server sends valid messages faster than any player could need.</summary>
public sealed class FloodTests : RunningClientTest
{
    private const double FloodSeconds = 15;
    private const double LongestFrameSeconds = 0.25;
    private const double MostGrowthMegabytes = 256;
    private const double ClickSeconds = 5;

    // A frame stuck for this long will not end before the flood does: the flood stops, so that the test ends.
    private const double StuckSeconds = 1;

    private long _frameEnded;

    public static TheoryData<string, int?> Floods => new()
    {
        { "march news", null },
        { "unasked map views", null },
        { "march news", 1000 },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_from_the_server_leaves_the_frames_the_memory_and_the_clicks_alone(string kind, int? perSecond)
    {
        // A push that the scripts show, or an answer, with an index that no request of the client ever had, that only native
        // code reads.
        byte[] frame = kind == "march news"
            ? Flood.MarchNews()
            : Reply(MsgId.S2CNewShowNearMapRt, 1_000_000, new NewShowNearMapRt());
        LogIn();
        CountToasts();
        AwaitsServer = false;
        long before = GC.GetTotalMemory(forceFullCollection: true);
        long most = before;
        double longest = 0;
        long sent;
        _frameEnded = Stopwatch.GetTimestamp();
        using (var flood = new Flood(Server, frame, TimeSpan.FromSeconds(FloodSeconds), perSecond))
        {
            using var watch = new Timer(_ => Watch(flood, before, ref most), null, 0, 20);
            while (!flood.IsOver)
            {
                long start = Stopwatch.GetTimestamp();
                Frames();
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalSeconds);
                Volatile.Write(ref _frameEnded, Stopwatch.GetTimestamp());
            }

            Assert.True(flood.IsConnectionOpen, $"The connection was lost: {string.Join('\n', LogLines.TakeLast(5))}");
            sent = flood.Sent;
            Assert.True(sent > (perSecond ?? 0) * FloodSeconds * 0.9, $"Only {sent} frames were sent.");
        }

        double growth = (Interlocked.Read(ref most) - before) / (double)(1 << 20);
        Assert.True(longest < LongestFrameSeconds, $"A frame took {longest:0.00} s; the managed heap grew by {growth:0} MB.");
        Assert.True(growth < MostGrowthMegabytes, $"The managed heap grew by {growth:0} MB.");

        long ended = Stopwatch.GetTimestamp();
        Click("CityHud/BtnHeroes");
        WaitFor("Showcase/BtnBack");
        Assert.InRange(Stopwatch.GetElapsedTime(ended).TotalSeconds, 0, ClickSeconds);
        Assert.True(IsInGame, "The game was left.");
        if (perSecond is not null)
            WaitUntil("every piece of news is shown", () => ToastsShown == sent);
    }

    // A restart closes the connection with a backlog still waiting. That backlog is for the game that it came to, and must not
    // leave the next one deaf to the answers of its own login.
    [Fact]
    public void A_restart_during_a_flood_lets_the_next_login_through()
    {
        LogIn();
        AwaitsServer = false;
        var news = Flood.MarchNews();
        using (var flood = new Flood(Server, news, TimeSpan.FromSeconds(FloodSeconds)))
        {
            WaitUntil("a backlog waits", () => NetworkManager.Instance.WaitingFrames > ClientSettings.Current.ReceiveQueueFrames);
            GameMgr.Instance.RestartGame("test");
            WaitUntil("the connection is closed", () => flood.IsOver);
        }

        AwaitsServer = true;
        WaitFor("Login/BtnEnter");
        SubmitLogin("Aldric");
        WaitForCity();
    }

    private static byte[] Reply(int id, int index, IMessage message) =>
        Sample.Server.Frames.Reply(id, index, ResultCode.Success, message.ToByteArray());

    // On a timer's thread, since the frame that it watches may never end.
    private void Watch(Flood flood, long before, ref long most)
    {
        long now = GC.GetTotalMemory(forceFullCollection: false);
        if (now > Interlocked.Read(ref most))
            Interlocked.Exchange(ref most, now);
        bool isStuck = Stopwatch.GetElapsedTime(Volatile.Read(ref _frameEnded)).TotalSeconds > StuckSeconds;
        if (isStuck || now - before > MostGrowthMegabytes * (1 << 20))
            flood.Stop();
    }
}
