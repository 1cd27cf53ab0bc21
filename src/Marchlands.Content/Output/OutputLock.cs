using System.Diagnostics;
using Kiln;

namespace Marchlands.Content;

/// <summary>Makes processes that build into one folder take turns.</summary>
internal static class OutputLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    public const string FileName = "lock";

    /// <summary>Whether a build has taken a turn in the folder, which it then holds the results of, or soon will.</summary>
    public static bool Exists(string folder) => File.Exists(Path.Combine(folder, FileName));

    /// <exception cref="BuildException">A link or what is no file lies where the lock goes.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);

        // Opening it makes it where it is missing, which through a link could be in the sources; and it is taken before the
        // build's plan is checked.
        if (DiskEntry.At(path).Kind is not (DiskEntry.Kinds.Missing or DiskEntry.Kinds.File))
            throw new BuildException([$"{path}: this is a link or no regular file where the build keeps its lock; remove it"]);

        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(RetryPause))
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException error) when (HeldLock.Is(error) && File.Exists(path) && waiting.Elapsed < Patience)
            {
                // Another build holds it. Any other failure, a disk that takes no writes say, is not waited out.
            }
        }
    }
}
