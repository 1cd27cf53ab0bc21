using System.Diagnostics;

namespace Kiln.Testing;

/// <summary>A theory that needs to bind-mount folders, skipped with the reason where this process may not.</summary>
public sealed class MountTheoryAttribute : TheoryAttribute
{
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
        Assert.Equal("", Run("mount", "--bind", folder, at));
    }

    /// <summary>Shows a folder at a second path, where it may only be read.</summary>
    public static void BindReadOnly(string folder, string at)
    {
        Bind(folder, at);
        Assert.Equal("", Run("mount", "-o", "remount,bind,ro", at));
    }

    /// <summary>Mounts an empty disk in memory at a folder; a size such as "64k" bounds it.</summary>
    public static void MountDisk(string at, string? size = null)
    {
        Directory.CreateDirectory(at);
        Assert.Equal("", Run("mount", ["-t", "tmpfs", .. size is null ? Array.Empty<string>() : ["-o", $"size={size}"], "none", at]));
    }

    public static void Unbind(string at) => Run("umount", "-l", at);

    private static string? CannotMount()
    {
        if (!OperatingSystem.IsLinux())
            return "bind mounts are made on Linux";
        var trial = Directory.CreateTempSubdirectory("mount-trial-");
        try
        {
            string at = trial.CreateSubdirectory("at").FullName;
            string? failure = Run("mount", "--bind", trial.CreateSubdirectory("folder").FullName, at);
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
    private static string Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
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
