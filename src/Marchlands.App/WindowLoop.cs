using Kiln.Desktop;

namespace Marchlands.App;

/// <summary>Runs an engine in a window, in real time.</summary>
public static class WindowLoop
{
    public const string Title = "Marchlands";

    /// <summary>Returns when the player closes the window, the game quits, or the process is asked to stop.</summary>
    /// <param name="begin">Called once the window is open, to load the first scene.</param>
    public static void Run(Engine engine, (int Width, int Height) size, Action begin)
    {
        Screen.SetResolution(size.Width, size.Height);
        using var window = new DesktopWindow(new WindowOptions { Title = Title, Interactive = true });
        using var signals = new StopSignals();
        begin();
        while (!window.CloseRequested && !engine.QuitRequested && !signals.IsReceived)
        {
            window.Poll();
            engine.Step();
            window.Present();
        }

        // Saved while a second signal still waits for it; the engine's end saves too, and finds nothing left.
        Preferences.Save();
    }
}
