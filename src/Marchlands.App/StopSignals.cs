using System.Runtime.InteropServices;

namespace Marchlands.App;

/// <summary>
/// Turns SIGTERM and SIGINT into a close of the window, so that the game ends as it does then, saving what it holds. A second
/// signal ends the process at once, as a game that no longer steps would otherwise outlast every request to stop.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isReceived;

    public StopSignals() => _registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];

    /// <summary>Whether a signal to stop has come.</summary>
    public bool IsReceived => _isReceived;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !_isReceived;
        _isReceived = true;
    });
}
