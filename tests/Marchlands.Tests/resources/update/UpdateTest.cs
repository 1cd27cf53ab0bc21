using Marchlands.Content;
using QuickKiln;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>A package of version 1.0 and a real content server. No language is loaded, so every text is its own key.</summary>
public abstract class UpdateTest : ClientTest
{
    protected const int Size = 1000;

    protected UpdateTest()
    {
        Package = new NoiseVersion(Path.Combine(DevicePaths.Streaming, "Patches"), "1.0");
        Package.Add("shipped", seed: 0, Size);
        Web = ContentServer.Start(ScratchFolder);
        GameMgr.CreateInstance();
        ResMgr.IS_AB_MODE = true;
    }

    protected NoiseVersion Package { get; }
    protected ContentServer Web { get; }

    protected IEnumerable<SeenRequest> BundleRequests => Web.Requests.Where(request => request.IsForBundle);

    protected static string[] PatchFiles =>
        [.. Directory.GetFiles(BundleUtility.LocalAssetBundlePath).Select(path => Path.GetFileName(path)).Order()];

    protected static string? StoredVersion =>
        File.Exists(InPatches("version")) ? File.ReadLines(InPatches("version")).First() : null;

    public override void Dispose()
    {
        Web.Dispose();
        base.Dispose();
    }

    /// <summary>Makes a publisher's key in the scratch folder, which the package then names as the one it trusts.</summary>
    protected SigningKey TrustNewPublisher()
    {
        var publisher = SigningKey.Make(Path.Combine(ScratchFolder, "publisher"));
        VersionSignature.TrustedKey = publisher.PublicKeyText;
        return publisher;
    }

    protected static string InPatches(string name) =>
        Path.Combine(Directory.CreateDirectory(BundleUtility.LocalAssetBundlePath).FullName, name);

    /// <summary>Publishes and offers a version with the package's bundle and one bundle for each seed.</summary>
    protected NoiseVersion Offer(string id, params int[] seeds)
    {
        var version = NoiseVersion.Publish(Web.PublishFolder, id);
        version.Add("shipped", seed: 0, Size);
        foreach (int seed in seeds)
            version.Add($"bundle{seed}", seed, Size);
        Web.Info.ResVersion = id;
        return version;
    }

    /// <summary>Starts the hot update as a new process would, and runs it until the condition holds or it ends.</summary>
    protected UpdateRecorder RunUpdate(Func<bool>? until = null)
    {
        if (UpdateMgr.Exists)
            UpdateMgr.Instance.Node.DestroyNow();
        Web.Requests.Clear();
        BundleUpdate.serverResVer = Web.Info.ResVersion;
        BundleUpdate.Init(Web.PatchUrl);

        var recorder = new UpdateRecorder();
        UpdateMgr.CreateInstance().Init(recorder);
        UpdateMgr.Instance.CheckAndUpdate();
        StepUntil(() => recorder.Succeeded || recorder.Failed || until?.Invoke() == true, limitSeconds: 200);
        return recorder;
    }

    /// <summary>Lets a stalled transfer time out, without waiting for it, once its file has this many bytes.</summary>
    protected bool SkipStallAt(string md5, long length)
    {
        if (BundleUpdate.m_currentRequests is [{ Status: > 0 }] && new FileInfo(InPatches(md5)).Length == length)
            Step(1, ClientSettings.Current.UpdateStallSeconds);
        return false;
    }
}
