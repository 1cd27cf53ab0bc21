using System.Diagnostics;

namespace Sample.Demo;

public partial class GameDriver
{
    private const float DefaultLimit = 60f;

    // The real time that a frame waits for the game server before it gives up and goes on.
    private static readonly TimeSpan s_serverPatience = TimeSpan.FromSeconds(2);

    /// <summary>The seconds by which the clock moves for each frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>
    /// While true, the clock does not slow to real time for I/O that is under way.
    /// For waiting out a transfer that is meant to stall.
    /// </summary>
    public bool Hurry { get; set; }

    /// <summary>
    /// While false, a frame does not wait for the game server and the client to catch up with each other. For a server that
    /// sends without end, with which they never do.
    /// </summary>
    public bool AwaitsServer { get; set; } = true;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            BeginFrame();
            Engine.Current.Step();
            EndFrame();
        }
    }

    /// <summary>Lets some seconds of game time pass.</summary>
    public void Pass(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f));

    /// <summary>Runs frames until a condition holds, and fails after some seconds of game time.</summary>
    /// <param name="what">Completes the sentence "waited until ...".</param>
    public void WaitUntil(string what, Func<bool> condition, float limit = DefaultLimit)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > limit)
                throw new DriverException($"Waited {limit} s until {what}.");
            Frames();
        }
    }

    /// <param name="what">Completes the sentence "expected that ...".</param>
    public static void Expect([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string what)
    {
        if (!condition)
            throw new DriverException($"Expected that {what}.");
    }

    public static void ExpectEqual<T>(T expected, T actual, string what) =>
        Expect(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {expected}, but it is {actual}");

    private protected void BeginFrame()
    {
        AwaitOutsideWorld();
        Time.Advance(FrameSeconds);
    }

    private protected void EndFrame()
    {
        PresentNowAndThen();
        ThrowOnUnexpectedError();
    }

    // The servers and the disk work in real time. A stepped clock that raced ahead of them would time everything out.
    private void AwaitOutsideWorld()
    {
        long start = Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (IsOutsideWorldBusy(Stopwatch.GetElapsedTime(start)))
            spin.SpinOnce();
    }

    private bool IsOutsideWorldBusy(TimeSpan waited) =>
        (Engine.Current.HasWorkInFlight && waited.TotalSeconds < (Hurry ? 0 : FrameSeconds))
        || (_servers != null && AwaitsServer && waited < s_serverPatience && !GameTraffic.IsSettled(_servers.Game));
}
