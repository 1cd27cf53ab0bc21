using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kiln.Desktop.Tests;

/// <summary>A window that opens again while its X server is briefly gone, as a server that resets with its last client is.</summary>
public sealed class ReturningDisplayTests : EngineTest
{
    private const int SignalTerminate = 15;
    private static readonly TimeSpan Absence = TimeSpan.FromSeconds(1);

    private readonly List<Process> _servers = [];
    private readonly string? _displayBefore = Environment.GetEnvironmentVariable("DISPLAY");

    [XvfbFact]
    public void AWindowOpenedAgainWaitsForTheDisplayToComeBack()
    {
        int number = FreeDisplayNumber();
        UseDisplay($":{number}");
        StartServer(number, waitUntilUp: true);
        Screen.SetResolution(64, 64);
        new DesktopWindow(new WindowOptions { Interactive = false }).Dispose();

        StopServer(_servers[0]);
        var comingBack = Task.Delay(Absence).ContinueWith(_ => StartServer(number, waitUntilUp: false));
        var watch = Stopwatch.StartNew();
        new DesktopWindow(new WindowOptions { Interactive = false }).Dispose();
        Assert.True(watch.Elapsed >= Absence, $"The window opened after {watch.Elapsed}, before its display came back.");
        comingBack.Wait();
    }

    public override void Dispose()
    {
        UseDisplay(_displayBefore);
        _servers.ForEach(StopServer);
        base.Dispose();
    }

    private static int FreeDisplayNumber()
    {
        // Far above those that xvfb-run and desktops take, and past any that another run of this test holds.
        for (int number = 150 + Environment.ProcessId % 100; ; number++)
        {
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}"))
                return number;
        }
    }

    private void StartServer(int number, bool waitUntilUp)
    {
        var server = Process.Start(new ProcessStartInfo(XvfbFactAttribute.Program!)
        {
            ArgumentList = { $":{number}", "-screen", "0", "320x240x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        lock (_servers)
            _servers.Add(server);
        var patience = Stopwatch.StartNew();
        while (waitUntilUp && !File.Exists($"/tmp/.X11-unix/X{number}") && patience.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(20);
    }

    // A server that is killed outright leaves its lock, and the next one on its number refuses to start.
    private static void StopServer(Process server)
    {
        if (server.HasExited)
            return;
        _ = Kill(server.Id, SignalTerminate);
        server.WaitForExit();
    }

    // The X libraries read the environment of the C library, which .NET's own copy does not change.
    private static void UseDisplay(string? name)
    {
        if (name is null)
            _ = UnsetEnvironment("DISPLAY");
        else
            _ = SetEnvironment("DISPLAY", name, 1);
        Environment.SetEnvironmentVariable("DISPLAY", name);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment(string name);
}
