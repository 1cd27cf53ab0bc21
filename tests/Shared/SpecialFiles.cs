using System.Diagnostics;
using System.Reflection;

namespace Kiln.Testing;

/// <summary>What may stand in a file's place: a named pipe and links to devices.</summary>
public static class SpecialFiles
{
    /// <summary>Makes a named pipe at the path.</summary>
    public static void MakePipe(string path)
    {
        using var maker = Process.Start("mkfifo", [path]);
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
    }

    /// <summary>
    /// Makes a character device with the numbers of a system's device at the path, where this user may; false where not.
    /// </summary>
    public static bool TryMakeDevice(string path, int major, int minor)
    {
        using var maker = Process.Start(
            new ProcessStartInfo("mknod", [path, "c", $"{major}", $"{minor}"]) { RedirectStandardError = true });
        maker!.WaitForExit();
        return maker.ExitCode == 0;
    }

    /// <summary>
    /// Has the file judge go without the call that tells a file's kind, as where a sandbox refuses it, until disposed; with
    /// <paramref name="andTheOther"/> without its fallback too, as where the C library has none.
    /// </summary>
    public static IDisposable RefuseKindCall(bool andTheOther = false)
    {
        FieldInfo[] missing = [.. new[] { "s_statxMissing", "s_statMissing" }.Take(andTheOther ? 2 : 1)
            .Select(name => typeof(PlainFile).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!)];
        object?[] was = [.. missing.Select(field => field.GetValue(null))];
        foreach (FieldInfo field in missing)
            field.SetValue(null, true);
        return new Undo(() =>
        {
            for (int i = 0; i < missing.Length; i++)
                missing[i].SetValue(null, was[i]);
        });
    }

    /// <summary>
    /// Lets nothing be added to or removed from a folder, or lets it again: for a user by its permissions, for root, whom
    /// they do not hold, by the file system's immutable mark.
    /// </summary>
    public static void SetWritable(string folder, bool writable)
    {
        using var marker = Environment.UserName == "root"
            ? Process.Start("chattr", [writable ? "-i" : "+i", folder])
            : Process.Start("chmod", [writable ? "u+w" : "u-w", folder]);
        marker.WaitForExit();
        Assert.Equal(0, marker.ExitCode);
    }

    /// <summary>Runs the work on another thread, and fails when it has not ended in time: as it would wait for ever.</summary>
    public static T WithinSeconds<T>(int seconds, Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(running.Wait(TimeSpan.FromSeconds(seconds)), $"the work ended within {seconds} s");
        return running.Result;
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
