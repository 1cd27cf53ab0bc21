namespace Sample.Art;

/// <summary>Finished job outputs, one folder for each job and key. Several processes may share it.</summary>
internal sealed class ArtCache(string root)
{
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(7);

    /// <summary>Whether the job's files for this key are there, so that it need not run.</summary>
    public bool Has(ArtJob job, string key) => Directory.Exists(EntryOf(job, key));

    /// <summary>The folder that holds the job's files; the job is run first unless they are there.</summary>
    public ArtCacheEntry Fetch(ArtJob job, string key, Action<string> log, ArtProgress progress)
    {
        string entry = EntryOf(job, key);
        if (Directory.Exists(entry))
        {
            Directory.SetLastWriteTimeUtc(entry, DateTime.UtcNow);
            return new ArtCacheEntry(entry, IsComplete: true);
        }

        // Drawn aside and then renamed, so that an entry is either whole or absent.
        string draft = Directory.CreateDirectory($"{entry}.{Guid.NewGuid():N}").FullName;
        var output = new ArtOutput(draft, log);
        progress.Started(job);
        try
        {
            job.Run(output);
        }
        catch (Exception failure)
        {
            Directory.Delete(draft, recursive: true);
            throw new ArtException($"Art job {job.Name} failed: {failure}", failure);
        }
        finally
        {
            progress.Finished(job);
        }

        if (!output.IsComplete)
        {
            return new ArtCacheEntry(draft, IsComplete: false);
        }

        try
        {
            Directory.Move(draft, entry);
        }
        catch (IOException) when (Directory.Exists(entry))
        {
            // Another process finished the same job first.
            Directory.Delete(draft, recursive: true);
        }

        return new ArtCacheEntry(entry, IsComplete: true);
    }

    public void Prune()
    {
        foreach (DirectoryInfo entry in Directory.CreateDirectory(root).GetDirectories("*-????????????????*"))
        {
            if (DateTime.UtcNow - entry.LastWriteTimeUtc > UnusedLifetime)
            {
                entry.Delete(recursive: true);
            }
        }
    }

    private string EntryOf(ArtJob job, string key) => Path.Combine(root, $"{job.Name}-{key}");
}
