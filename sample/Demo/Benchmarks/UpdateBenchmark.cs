/*
 * Publishes 100 bundles of 4 MB as a signed version, serves them over loopback, and fetches them
 * with the game's updater and with a plain HTTP client. Measure first runs one update for heap
 * growth, then alternates the two downloads for five rounds and keeps the fastest of each. Update
 * steps the engine itself until its recorder reports the end, and leaves the longest step in a
 * field that all its runs share.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Marchlands;
using Marchlands.Content;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// A signed hot update of 400 MB over loopback with frames uncapped, against a plain three-at-a-time download plus MD5.
/// </summary>
internal sealed class UpdateBenchmark : Benchmark
{
    private const string VersionId = "99.0";
    private const int Bundles = 100;
    private const int BundleBytes = 4 * BundleUpdate.MB;
    private const int Rounds = 5;
    private const int HeapSamplesPerSecond = 20;

    private double _longestFrame;

    protected override void Measure()
    {
        string publish = Path.Combine(ScratchFolder, "publish");
        var version = NoiseVersion.Publish(publish, VersionId);
        // Each bundle gets its own seed, because files are fetched and stored by MD5 and equal
        // contents would share one name.
        for (int i = 0; i < Bundles; i++)
            version.Add($"bundle{i}", seed: i, BundleBytes);
        var key = SigningKey.Make(Path.Combine(ScratchFolder, "signing-key"));
        // Signed only after the last bundle is added, with the key whose public half is made the
        // trusted one below.
        version.Sign(key);
        using var web = ContentServer.Start(publish);
        StartEngine();
        GameMgr.CreateInstance();
        ResMgr.CreateInstance();
        BundleUpdate.serverResVer = VersionId;
        VersionSignature.TrustedKey = key.PublicKeyText;

        // First, while no buffer pool is filled yet; and apart from the timed runs, which its collections would slow.
        double growth = MeasureHeapGrowth(web);
        // Drops the heap run's frames, so that the reported longest frame comes from the timed
        // runs alone.
        _longestFrame = 0;
        double ours = double.MaxValue, plain = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            ours = Math.Min(ours, SecondsFromEmpty(() => Update(web, null)));
            plain = Math.Min(plain, SecondsFromEmpty(() => DownloadPlainly(web, version).GetAwaiter().GetResult()));
        }

        Report("update_seconds", ours);
        Report("plain_seconds", plain);
        Report("ratio", ours / plain);
        Report("heap_growth_mb", growth);
        Report("longest_frame_ms", _longestFrame * 1000);
    }

    private double MeasureHeapGrowth(ContentServer web)
    {
        double before = HeapMegabytes(), peak = before;
        var sinceSample = Stopwatch.StartNew();
        Update(web, () =>
        {
            // Samples at most every 50 ms: after 30 ms the product is 0.6 and the frame is passed
            // over.
            if (sinceSample.Elapsed.TotalSeconds * HeapSamplesPerSecond < 1)
                return;
            peak = Math.Max(peak, HeapMegabytes());
            sinceSample.Restart();
        });
        return peak - before;
    }

    private static double SecondsFromEmpty(Action download)
    {
        // Each download must start with no bundles in place, and emptying the folder comes before
        // the watch starts, so it is not timed.
        Array.ForEach(Directory.GetFiles(BundleUtility.LocalAssetBundlePath), File.Delete);
        var watch = Stopwatch.StartNew();
        download();
        return watch.Elapsed.TotalSeconds;
    }

    private void Update(ContentServer web, Action? afterFrame)
    {
        // A new recorder for each run, since an earlier success would end the loop at once.
        var recorder = new UpdateRecorder();
        BundleUpdate.Init(web.PatchUrl);
        var updater = UpdateMgr.CreateInstance();
        updater.Init(recorder);
        updater.CheckAndUpdate();
        while (!recorder.Succeeded)
        {
            // A failed update never succeeds, so without this check the loop would spin forever.
            Expect(!recorder.Failed, "the update succeeds");
            long start = Stopwatch.GetTimestamp();
            Engine.Current.Step();
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            _longestFrame = Math.Max(_longestFrame, seconds);
            // Nothing paces these frames, so game time moves by what the step really took. The
            // callback runs after the measurement and adds nothing to the frame.
            Time.Advance(seconds);
            afterFrame?.Invoke();
        }

        updater.Node.DestroyNow();
    }

    private static async Task DownloadPlainly(ContentServer web, NoiseVersion version)
    {
        string source = BundleUpdate.BuildAssetBundleReqUrl(web.PatchUrl, VersionId), folder = BundleUtility.LocalAssetBundlePath;
        // Keeps a system proxy out of the loopback download.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await Parallel.ForEachAsync(version.Entries, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (entry, cancel) =>
        {
            await using var body = await client.GetStreamAsync($"{source}Resources/{entry.MD5}", cancel);
            await using var file = File.Create(Path.Combine(folder, entry.MD5));
            await body.CopyToAsync(file, cancel);
            // The copy leaves the position at the end, where the hash would cover no bytes.
            file.Position = 0;
            ExpectEqual(entry.MD5, Convert.ToHexStringLower(MD5.HashData(file)), "a downloaded file's MD5");
        });
    }
}
