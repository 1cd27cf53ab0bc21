using GameFramework;
using GameFramework.EventSystem;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A login against a server that never lets it through: three attempts, then the player is asked, once.</summary>
public sealed class UnansweringServerTests : NetworkTest
{
    private const string Attempt = "[Network]AutoConnect Time->";
    private const float LoginLimit = 5;
    private const float LongAfterAllAttempts = 30;

    private int _failures;

    public UnansweringServerTests()
    {
        ClientSettings.Current.LoginTimeoutSeconds = LoginLimit;

        // What the shell does once the connection is up.
        GameEventMgr.Instance.AddEvent(GameEventType.StartGameLogin, () =>
        {
            Manager.SendBytes(AccountFeature.LoginId, [1]);
            NetworkManager.LoginState = NetworkManager.LoginRequested;
        });
        GameEventMgr.Instance.AddEvent(GameEventType.NetworkConnectFail, () => _failures++);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_attempts_and_then_one_prompt(bool dropsAtOnce)
    {
        using var server = new UnansweringServer(dropsAtOnce);
        Manager.SendConnect("127.0.0.1", server.Port);
        if (!dropsAtOnce)
        {
            Run(LoginLimit - 0.5f);
            Assert.Equal((1, 0, ""), (server.Accepted, CountLog("has not answered"), Attempts()));
        }

        StepUntil(() => _failures > 0, limitSeconds: 4 * (LoginLimit + ReconnectDelay) + 2);
        Run(LongAfterAllAttempts);

        Assert.Equal(("prompt 0", 1), (TakeCalls(), _failures));
        Assert.Equal(("321", 4), (Attempts(), server.Accepted));
        Assert.Equal(dropsAtOnce ? 0 : 4, CountLog("[Network]socket closed, exception:The server has not answered the login in 5 s."));
    }

    /// <summary>Lets game time pass, giving the socket threads real time to keep up.</summary>
    private void Run(float seconds)
    {
        int frames = (int)(seconds / FrameSeconds);
        StepUntil(() => frames-- <= 0, seconds + 1);
    }

    private string Attempts() => string.Concat(LogLines.Where(line => line.Contains(Attempt)).Select(line => line[^1]));
}
