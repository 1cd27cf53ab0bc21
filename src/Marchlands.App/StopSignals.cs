using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Marchlands.App;

/// <summary>
/// Turns SIGTERM and SIGINT into a close of the window, so that the game ends as it does then, saving what it holds. A signal
/// that comes a while after the first ends the process at once, as a game that no longer steps would otherwise outlast every
/// request to stop.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    // Signals within this of the first are the same request made again (a key pressed twice, a tool that asks twice), and
    // wait for the game to end as the first asked.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] _registrations;
    private long _receivedAt;

    public StopSignals() => _registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];

    /// <summary>Whether a signal to stop has come.</summary>
    public bool IsReceived => Interlocked.Read(ref _receivedAt) != 0;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        long now = Stopwatch.GetTimestamp();
        Interlocked.CompareExchange(ref _receivedAt, now, 0);
        context.Cancel = Stopwatch.GetElapsedTime(Interlocked.Read(ref _receivedAt), now) < Grace;
    });
}
