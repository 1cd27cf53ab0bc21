using Client2Server;
using GameFramework;
using Google.Protobuf;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>
/// The sample logged in, its loop at a steady 60 frames a second, while its game server sends pushes that the client reads
/// natively: bodies that do not parse, beside the same count of whole ones. Neither may hold up what comes behind them.
/// </summary>
public sealed class DamagedFrameTests : RunningClientTest
{
    private const string Damaged = "is damaged";

    public static TheoryData<bool> Kinds => new() { true, false };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void News_behind_a_thousand_pushes_is_shown_at_once(bool damaged)
    {
        using var allowance = AllowError(Damaged);
        LogIn();
        CountToasts();
        Send(Pushes(1000, damaged), Flood.MarchNews());

        int frames = FramesUntil(() => ToastsShown > 0, limit: 1200);
        Assert.True(frames <= 30, $"The news was shown after {frames} frames.");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_thousand_pushes_before_the_logins_answer_keep_the_spinner_short(bool damaged)
    {
        using var allowance = AllowError(Damaged);
        bool sent = false;
        Server.Requested += (connection, id, _) =>
        {
            if (id == Sample.Server.AccountFeature.LoginId && !sent)
            {
                sent = true;
                connection.SendRaw(Pushes(2000, damaged));
            }
        };
        SubmitLogin("Aldric");

        int frames = FramesUntil(() => IsInGame, limit: 3000);
        Assert.True(sent, "The login was never asked.");
        Assert.True(frames <= 180, $"The game was entered {frames} frames after the login was submitted.");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_close_behind_a_thousand_pushes_is_reconnected_at_once(bool damaged)
    {
        using var allowance = AllowError(Damaged);
        LogIn();
        Server.Run(() =>
        {
            var player = Server.Players.Single();
            player.SendRaw(Pushes(1000, damaged));
            player.Close();
        });

        // The pause before an automatic attempt is 1.5 s: 90 frames.
        int frames = FramesUntil(() => LogLines.Any(line => line.Contains("AutoConnect Time->", StringComparison.Ordinal)), 3000);
        Assert.True(frames <= 150, $"The reconnect began {frames} frames after the server closed.");
        WaitForCity();
    }

    // At eight messages a frame, as on a loaded machine, whole frames take long too: a restart lets them go rather than wait.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_language_change_behind_four_thousand_pushes_reaches_the_login_within_seconds(bool damaged)
    {
        using var allowance = AllowError(Damaged);
        LogIn();
        ClientSettings.Current.ReceiveMillisecondsPerFrame = 0;
        CountToasts();
        Click("CityHud/BtnSettings");
        WaitFor("Settings/RU");
        Send(Pushes(4000, damaged, news: !damaged));
        WaitUntil("the pushes wait", () => NetworkManager.Instance.WaitingFrames > 3000);
        Click("Settings/RU");
        Click("Confirm/BtnOk");
        int frames = FramesUntil(() => IsShown("Login"), limit: 6000);
        ClientSettings.Current.ReceiveMillisecondsPerFrame = new ClientSettings().ReceiveMillisecondsPerFrame;

        Assert.True(frames <= 360, $"The login screen came {frames} frames after the language was chosen.");
        SubmitLogin("Aldric");
        WaitForCity();
    }

    private int FramesUntil(Func<bool> condition, int limit)
    {
        int frames = 0;
        for (; !condition() && frames < limit; frames++)
            Frames();
        return frames;
    }

    private void Send(params byte[][] frames) => Server.Run(() =>
    {
        var player = Server.Players.Single();
        foreach (var bytes in frames)
            player.SendRaw(bytes);
    });

    // A march line push whose body claims 200 bytes for its list and brings 4; or a whole one, or news of a march.
    private static byte[] Pushes(int count, bool damaged, bool news = false)
    {
        byte[] body = damaged ? [0x12, 0xC8, 0x01, 0, 0, 0, 0] : new WalkRobotShow { ShowTye = 1 }.ToByteArray();
        byte[] frame = news ? Flood.MarchNews() : Sample.Server.Frames.Reply(MsgId.S2CWalkRobotShow, 0, ResultCode.Success, body);
        return [.. Enumerable.Repeat(frame, count).SelectMany(bytes => bytes)];
    }
}
