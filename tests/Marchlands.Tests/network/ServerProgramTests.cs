using System.Diagnostics;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The sample's servers started on their own, as README.md's own content and server starts them.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("server-program");

    public void Dispose() => _scratch.Delete(recursive: true);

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

    private static (int Code, string Printed) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(GameServer).Assembly.Location);
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var program = Process.Start(start)!;
        Task<string> output = program.StandardOutput.ReadToEndAsync(), errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("The servers did not stop of themselves.");
        }

        return (program.ExitCode, output.Result + errors.Result);
    }
}
