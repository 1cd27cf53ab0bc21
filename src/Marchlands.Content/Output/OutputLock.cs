using System.Diagnostics;

namespace Marchlands.Content;

/// <summary>Makes processes that build into one folder take turns.</summary>
internal static class OutputLock
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    public const string FileName = "lock";

    /// <summary>Whether a build has taken a turn in the folder, which it then holds the results of, or soon will.</summary>
    public static bool Exists(string folder) => File.Exists(Path.Combine(folder, FileName));

    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(RetryPause))
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waiting.Elapsed < Patience)
            {
                // Another build holds it.
            }
        }
    }
}
