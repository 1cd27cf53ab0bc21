/*
 * Supplies a theory attribute that skips its tests, with a reason, where a trial bind mount fails,
 * plus the helpers with which such a test mounts and unmounts folders. The trial and the helpers
 * go through one process runner that reports failure as text, so the trial can turn it into a skip
 * reason while a real mount asserts on it.
 */
using System.Diagnostics;

namespace Marchlands.Content.Tests;

/// <summary>A theory that needs to bind-mount folders, skipped with the reason where this process may not.</summary>
public sealed class MountTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Lazy, so the trial mount runs at most once per process however many theories carry the
    /// attribute.
    /// </summary>
    private static readonly Lazy<string?> s_cannotMount = new(CannotMount);

    public MountTheoryAttribute()
    {
        if (s_cannotMount.Value is { } reason)
            Skip = reason;
    }

    /// <summary>Shows a folder at a second path as well, as a bind mount.</summary>
    public static void Bind(string folder, string at)
    {
        Directory.CreateDirectory(at);
        Assert.Equal("", Mount("--bind", folder, at));
    }

    /// <summary>
    /// Ignores the result, so cleanup does not fail a test. The option "-l" detaches the mount even
    /// while something still uses it.
    /// </summary>
    public static void Unbind(string at) => Mount("-l", at, program: "umount");

    private static string? CannotMount()
    {
        if (!OperatingSystem.IsLinux())
            return "bind mounts are made on Linux";
        var trial = Directory.CreateTempSubdirectory("mount-trial-");
        try
        {
            string at = trial.CreateSubdirectory("at").FullName;
            string? failure = Mount("--bind", trial.CreateSubdirectory("folder").FullName, at);
            if (failure == "")
                Unbind(at);
            return failure == "" ? null : $"this process may not bind-mount a folder: {failure}";
        }
        finally
        {
            trial.Delete(recursive: true);
        }
    }

    /// <returns>"" when it worked, else what went wrong.</returns>
    private static string Mount(string option, string first, string? second = null, string program = "mount")
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            // Drops a null second argument, so umount receives just "-l" and the path.
            foreach (var argument in new[] { option, first, second }.OfType<string>())
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? "" : $"{program} failed: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return $"{program} cannot be run: {error.Message}";
        }
    }
}
