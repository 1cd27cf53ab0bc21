using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Sample.Server;

namespace Sample.Demo;

internal sealed partial class OwnContentTour
{
    private const int InterruptSignal = 2;
    private const int PortTries = 50;
    private const int LowestPort = 20_000;
    private const int BelowOutgoingPorts = 32_767;

    /// <summary>Starts the servers' own program, as <c>dotnet run --project sample/Server</c> does, and answers what it printed.</summary>
    private string[] StartServers(string publish, int port)
    {
        _servers?.Dispose();
        _servers = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameServer).Assembly.Location, publish, "--port", port.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _servers.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                Console.Error.WriteLine($"    servers: {text}");
        };
        _servers.BeginErrorReadLine();
        List<string> lines = [];
        var patience = Stopwatch.StartNew();
        while (lines is not [.., "Ctrl+C stops them."])
        {
            Task<string?> next = _servers.StandardOutput.ReadLineAsync();
            if (!next.Wait(ServerPatience - patience.Elapsed) || next.Result is not { } line)
                throw new DriverException($"The servers printed only this: {string.Join(" / ", lines)}");
            lines.Add(line);
        }

        return [.. lines];
    }

    /// <summary>Stops the servers as Ctrl+C in their terminal does, and waits until they have.</summary>
    private void StopServers()
    {
        if (_servers is null || Interrupt(_servers.Id, InterruptSignal) != 0)
            throw new DriverException("The servers could not be interrupted.");
        if (!_servers.WaitForExit(ServerPatience))
            throw new DriverException("The servers did not stop at Ctrl+C.");
        ExpectEqual(0, _servers.ExitCode, "the servers' exit code at Ctrl+C");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Interrupt(int process, int signal);

    /// <summary>
    /// A free port whose next one is free too, for the content server and the game server that follows it. Both lie below the
    /// system's range for outgoing connections, which could take either in the time the content takes to build.
    /// </summary>
    private static int PortBeforeAFreeOne()
    {
        for (int tries = 0; tries < PortTries; tries++)
        {
            int port = Random.Shared.Next(LowestPort, BelowOutgoingPorts);
            if (IsFree(port) && IsFree(port + 1))
                return port;
        }

        throw new DriverException("No two free ports in a row were found.");
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var probe = new TcpListener(IPAddress.Loopback, port);
            probe.Start();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
