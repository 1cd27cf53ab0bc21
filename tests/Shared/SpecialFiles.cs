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

    /// <summary>Runs the work on another thread, and fails when it has not ended in time: as it would wait for ever.</summary>
    public static T WithinSeconds<T>(int seconds, Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(running.Wait(TimeSpan.FromSeconds(seconds)), $"the work ended within {seconds} s");
        return running.Result;
    }
}
