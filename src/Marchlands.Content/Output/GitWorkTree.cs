using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Marchlands.Content;

/// <summary>
/// Asks git whether it would take a file into the repository of the work tree that the file lies in. Git is asked as a
/// reader: the one command that its settings may have it run while it reads (a watcher of the work tree) is turned off, it
/// takes no lock in the repository, and one that does not answer in time (waiting on a pipe where it reads what it ignores,
/// say) is stopped.
/// </summary>
internal static class GitWorkTree
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // What check-ignore ends with when git would take the path: it is not ignored, or git tracks it already. It ends with 0
    // for an ignored path, and with another code where there is no work tree, or one that git cannot read.
    private const int NotIgnored = 1;

    // What has git read another repository than the one that holds the file (a hook that git runs is given its own), or stop
    // looking for that one short of it. Git clears all but the last when it goes into another repository.
    private static readonly string[] s_repositoryOfTheCaller =
    [
        "GIT_DIR", "GIT_WORK_TREE", "GIT_COMMON_DIR", "GIT_INDEX_FILE", "GIT_OBJECT_DIRECTORY", "GIT_ALTERNATE_OBJECT_DIRECTORIES",
        "GIT_CONFIG", "GIT_CONFIG_PARAMETERS", "GIT_CONFIG_COUNT", "GIT_IMPLICIT_WORK_TREE", "GIT_GRAFT_FILE",
        "GIT_NO_REPLACE_OBJECTS", "GIT_REPLACE_REF_BASE", "GIT_PREFIX", "GIT_INTERNAL_SUPER_PREFIX", "GIT_SHALLOW_FILE",
        "GIT_CEILING_DIRECTORIES",
    ];

    public enum Answer
    {
        /// <summary>Git is not there, the file lies in no work tree, or git ignores it there.</summary>
        NotTaken,
        Taken,
        NoAnswer,
    }

    /// <param name="file">The file itself, its links followed: git takes a link as a link.</param>
    public static Answer WouldTake(string file)
    {
        var start = new ProcessStartInfo("git")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[]
        {
            "--no-optional-locks", "-c", "core.fsmonitor=false", "-C", Path.GetDirectoryName(file)!, "check-ignore", "--quiet",
            "--", Path.GetFileName(file),
        })
            start.ArgumentList.Add(argument);
        foreach (string name in s_repositoryOfTheCaller)
            start.Environment.Remove(name);

        // A work tree takes what lies on a disk mounted inside it, though git looks for a repository only up to a disk's top.
        start.Environment["GIT_DISCOVERY_ACROSS_FILESYSTEM"] = "1";

        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            // Where git is not installed, nothing is shared by it.
            return Answer.NotTaken;
        }

        using (process)
        {
            process.StandardInput.Close();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                return Answer.NoAnswer;
            }

            return process.ExitCode == NotIgnored ? Answer.Taken : Answer.NotTaken;
        }
    }

    /// <summary>The fault of a signing key that git would take, or may; null where it would not.</summary>
    /// <param name="named">The key as the build was given it.</param>
    public static string? FaultOf(string named, PathPlace key) => WouldTake(key.Resolved) switch
    {
        Answer.Taken => $"{named}: git would take this signing key into the repository whose work tree holds it"
            + LeadsTo(key) + ", and share it with whoever gets a copy; keep the key outside the work tree, or have git ignore it",
        Answer.NoAnswer => $"{named}: git did not say within "
            + $"{Patience.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s whether it would take this signing key"
            + LeadsTo(key) + " into a repository; keep the key outside any work tree",
        _ => null,
    };

    private static string LeadsTo(PathPlace key) => key.Resolved == key.Named ? "" : $" (it leads to {key.Resolved})";
}
