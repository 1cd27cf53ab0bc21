using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kiln.Desktop.Tests;

/// <summary>The display that is reached before the window, on an X server of the test's own.</summary>
public sealed class DisplayConnectionTests
{
    private const int FirstDisplay = 140;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void AServerThatGoesAwayBeforeTheWindowIsToldAsNoDisplayRatherThanEndingTheProgram()
    {
        string? wasDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        int number = Enumerable.Range(FirstDisplay, 100).First(n => !File.Exists(Lock(n)) && !File.Exists(Socket(n)));
        using Process server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -noreset") { RedirectStandardError = true })!;
        try
        {
            SetDisplay($":{number}");
            IDisposable reached = Reach();
            server.Kill();
            server.WaitForExit();

            // Before, the X library ended this test's process here.
            reached.Dispose();
            Assert.Throws<DesktopException>(DesktopWindow.ReachDisplay);
        }
        finally
        {
            SetDisplay(wasDisplay);
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();

            // A killed server leaves these behind.
            File.Delete(Lock(number));
            File.Delete(Socket(number));
        }
    }

    // The server takes a moment to listen.
    private static IDisposable Reach()
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return DesktopWindow.ReachDisplay();
            }
            catch (DesktopException) when (watch.Elapsed < StartLimit)
            {
                Thread.Sleep(50);
            }
        }
    }

    // The X library reads the process's own environment, which the runtime's copy does not write through to.
    private static void SetDisplay(string? display)
    {
        if (display is null)
            unsetenv("DISPLAY");
        else
            setenv("DISPLAY", display, 1);
    }

    private static string Lock(int number) => $"/tmp/.X{number}-lock";

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);
}
