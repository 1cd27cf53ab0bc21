using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>
/// Opens an empty window in the client's loop, draws one frame, and prints the seconds from the start of this process to
/// when that frame was shown. The start-up benchmark's baseline: the runtime, the window and a frame, and nothing of the game.
/// </summary>
internal static class EmptyWindowCommand
{
    public const string Name = "empty-window";

    public static Command Create()
    {
        var command = new Command(Name) { Hidden = true };
        command.SetAction(_ => Console.WriteLine(Run().ToString("R", CultureInfo.InvariantCulture)));
        return command;
    }

    private static double Run()
    {
        DateTime? shownAt = null;
        using var engine = new Engine(new EngineOptions { Headless = false });

        // The first frame is shown by the time the next one starts, which is also when the client's login counts as seen.
        WindowLoop.Run(engine, (Screen.DefaultWidth, Screen.DefaultHeight), () => engine.Post(() => engine.Post(() =>
        {
            shownAt = DateTime.UtcNow;
            Device.Quit();
        })));
        using var process = Process.GetCurrentProcess();
        return ((shownAt ?? throw new StartupException("The empty window closed before its first frame."))
            - process.StartTime.ToUniversalTime()).TotalSeconds;
    }
}
