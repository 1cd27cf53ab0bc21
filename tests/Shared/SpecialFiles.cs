using System.Diagnostics;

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
}
