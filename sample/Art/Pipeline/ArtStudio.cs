using System.Collections.Concurrent;
using System.Diagnostics;

namespace Sample.Art;

/// <summary>Runs the art jobs and gathers their files into a content source folder.</summary>
public static class ArtStudio
{
    /// <summary>The environment variable that moves the cache, so that several checkouts can share one.</summary>
    public const string CacheVariable = "MARCHLANDS_ART_CACHE";

    // Each job spreads its own drawing over the cores, so more jobs at once only add their canvases to the peak of memory.
    private const int JobsAtOnce = 4;

    /// <summary>
    /// Brings the folder up to date. Files that no job makes any longer are removed, and files that have not changed
    /// are left untouched. When neither the art code nor the files that it put there have changed, nothing more is read.
    /// </summary>
    /// <exception cref="ArtException">A job failed, or two jobs make one file.</exception>
    public static void Build(string outputFolder, Action<string>? log = null)
    {
        var stamp = new ArtStamp(outputFolder, ArtStamp.VersionOf(typeof(ArtStudio).Assembly));
        if (stamp.IsCurrent())
        {
            return;
        }

        string cache = Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } moved
            ? moved
            : Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder)) + "-cache";
        SourceIndex sources = SourceIndex.Of(typeof(ArtStudio).Assembly);
        Build([.. FindJobs().Where(job => !job.IsStudy)], job => sources.KeyOf(job.Name), stamp, cache, log ?? (_ => { }));
    }

    /// <summary>Runs one job afresh into a sub-folder, and returns the path of a contact sheet of its pictures.</summary>
    public static string Preview(string jobName, string folder, Action<string> log)
    {
        ArtJob job = FindJobs().FirstOrDefault(job => job.Name == jobName)
            ?? throw new ArtException($"No job is named {jobName}.");
        var output = new ArtOutput(Path.Combine(folder, job.Name), log) { Proofs = [] };
        var watch = Stopwatch.StartNew();
        job.Run(output);
        log($"{job.Name} took {watch.ElapsedMilliseconds} ms");
        string sheet = Path.Combine(Directory.CreateDirectory(folder).FullName, job.Name + ".png");
        File.WriteAllBytes(sheet, ContactSheet.Of([.. output.Proofs]).ToPng());
        return sheet;
    }

    internal static IEnumerable<ArtJob> FindJobs() => typeof(ArtStudio).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ArtJob)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (ArtJob)Activator.CreateInstance(type)!);

    /// <summary>
    /// Runs or fetches every job and mirrors their files; the stamp is renewed only when every job finished whole.
    /// </summary>
    internal static void Build(ArtJob[] jobs, Func<ArtJob, string> keyOf, ArtStamp stamp, string cacheFolder,
        Action<string> log)
    {
        stamp.Clear();
        var cache = new ArtCache(cacheFolder);
        Dictionary<ArtJob, string> keys = jobs.ToDictionary(job => job, keyOf);
        var progress = new ArtProgress(jobs.Count(job => !cache.Has(job, keys[job])), log);
        if (progress.Count > 0)
        {
            progress.Begin();
        }

        var entries = new ConcurrentDictionary<ArtJob, ArtCacheEntry>();
        try
        {
            Parallel.ForEach(
                Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, JobsAtOnce) },
                job => entries[job] = cache.Fetch(job, keys[job], log, progress));
        }
        catch (AggregateException failures)
        {
            throw new ArtException(string.Join('\n', failures.InnerExceptions.Select(failure => failure.Message)), failures);
        }

        if (progress.Count > 0)
        {
            progress.End();
        }

        var files = new Dictionary<string, (ArtJob Job, string Source)>();
        foreach (ArtJob job in jobs)
        {
            foreach (string source in Directory.GetFiles(entries[job].Folder, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(entries[job].Folder, source);
                if (!files.TryAdd(name, (job, source)))
                {
                    throw new ArtException($"Both {files[name].Job.Name} and {job.Name} make {name}.");
                }
            }
        }

        Mirror(files.ToDictionary(file => file.Key, file => file.Value.Source), stamp);
        cache.Prune();

        // A job that could not finish, say for want of ffmpeg, is tried again by the next build.
        if (entries.Values.All(entry => entry.IsComplete))
        {
            stamp.Save();
        }
    }

    private static void Mirror(Dictionary<string, string> sources, ArtStamp stamp)
    {
        // The list of what was put there lies beside the folder, so that nothing else in it is ever deleted.
        string folder = Directory.CreateDirectory(stamp.Folder).FullName, ledger = stamp.Ledger;
        foreach (string name in File.Exists(ledger) ? File.ReadAllLines(ledger) : [])
        {
            if (!sources.ContainsKey(name) && File.Exists(Path.Combine(folder, name)))
            {
                File.Delete(Path.Combine(folder, name));
            }
        }

        File.WriteAllLines(ledger, sources.Keys);
        foreach ((string name, string source) in sources)
        {
            var target = new FileInfo(Path.Combine(folder, name));
            if (!target.Exists || !File.ReadAllBytes(source).AsSpan().SequenceEqual(File.ReadAllBytes(target.FullName)))
            {
                target.Directory!.Create();
                File.Copy(source, target.FullName, overwrite: true);
            }
        }
    }
}
