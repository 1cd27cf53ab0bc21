using System.Diagnostics;

namespace Marchlands.Tests;

/// <summary>Reads a child process's output to its end, a line at a time, and kills it if it outlasts its patience.</summary>
internal static class FollowedProcess
{
    /// <summary>Every line it printed, what it printed as errors, and whether it was killed for outlasting its patience.</summary>
    public static async Task<(List<string> Lines, string Errors, bool Hung)> Follow(
        Process process, TimeSpan patience, Func<string, Task> onLine)
    {
        using var limit = new CancellationTokenSource(patience);
        using var hung = limit.Token.Register(process.Kill);
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            lines.Add(line);
            await onLine(line);
        }

        await process.WaitForExitAsync();
        return (lines, await errors, limit.IsCancellationRequested);
    }
}
