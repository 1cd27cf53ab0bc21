using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The sample's servers started on their own, as README.md's own content and server starts them.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("server-program");
    private Process? _running;

    public void Dispose()
    {
        if (_running is { HasExited: false })
        {
            _running.Kill(entireProcessTree: true);
            _running.WaitForExit();
        }

        _running?.Dispose();
        _scratch.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--game-port", "65536")]
    public void A_port_that_cannot_be_is_refused_by_name_before_anything_starts(string option, string value)
    {
        string publish = Path.Combine(_scratch.FullName, "publish"), data = Path.Combine(_scratch.FullName, "server");
        Directory.CreateDirectory(publish);
        var (code, printed) = Run(publish, option, value, "--data-dir", data);

        Assert.NotEqual(0, code);
        Assert.Contains($"{option} takes a port from 0 to 65535", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("exception", printed, StringComparison.OrdinalIgnoreCase);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_game_port_that_another_holds_is_named_with_the_option_that_moves_it()
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        int taken = ((IPEndPoint)holder.LocalEndpoint).Port;
        string publish = Path.Combine(_scratch.FullName, "out", "publish");
        Directory.CreateDirectory(Path.Combine(publish, "1.0.0.0"));

        var (code, printed) = Run(publish, "--port", "0", "--game-port", taken.ToString(CultureInfo.InvariantCulture));
        Assert.NotEqual(0, code);
        Assert.Contains($"The game server cannot listen on port {taken}", printed, StringComparison.Ordinal);
        Assert.Contains("--game-port", printed, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_accounts_is_refused_and_the_first_serves_on()
    {
        string publish = Path.Combine(_scratch.FullName, "out", "publish"), data = Path.Combine(_scratch.FullName, "out", "server");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(publish, "1.0.0.0")).FullName, "version"), "1.0.0.0");
        Process first = _running = Start(publish, "--port", "0");
        while (first.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
        {
        }

        var (code, printed) = Run(publish, "--port", "0");
        Assert.NotEqual(0, code);
        Assert.Contains($"{data} is in use by servers that are running already", printed, StringComparison.Ordinal);
        Assert.False(first.HasExited, "The first copy has stopped.");
    }

    private static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(GameServer).Assembly.Location);
        arguments.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }

    private static (int Code, string Printed) Run(params string[] arguments)
    {
        using var program = Start(arguments);
        Task<string> output = program.StandardOutput.ReadToEndAsync(), errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("The servers did not stop of themselves.");
        }

        return (program.ExitCode, output.Result + errors.Result);
    }
}
