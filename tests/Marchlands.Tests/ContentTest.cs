using Marchlands.Content;
using QuickKiln;

namespace Marchlands.Tests;

/// <summary>A client test on real bundles: write some source files, then call <see cref="StartResources"/>.</summary>
public abstract class ContentTest : ClientTest
{
    /// <summary>The test's own source folder.</summary>
    protected SourceFolder Source => new(Path.Combine(ScratchFolder, "content"));

    /// <summary>
    /// Builds <see cref="Source"/>, laid over the given folders and over the files that every package starts from, into the
    /// engine's package folder.
    /// </summary>
    protected BuildResult BuildContent(params string[] baseFolders) => ContentBuilder.Build(
        new BuildOptions([StartFiles, .. baseFolders, Source.Root], Path.Combine(ScratchFolder, "built"))
        {
            PackageFolder = PackageFolder,
        });

    private string StartFiles => new SourceFolder(Path.Combine(ScratchFolder, "start"))
        .Write("Resources/appConfig.json", "{}").Write("Resources/start.scene.json", """{ "children": [] }""").Root;

    /// <summary>Builds the content and starts the resource manager on the package's bundles, as after an update check.</summary>
    protected ResMgr StartResources(params string[] baseFolders)
    {
        BuildContent(baseFolders);
        var versionFile =
            File.ReadAllBytes(DevicePaths.Resolve($"{BundleUtility.PackageAssetBundlePath}/{BundleUtility.VersionFileName}"));
        var table = BundleUpdate.StreamingAssetInfos;
        BundleUpdate.ExistStreamingVersion = BundleUtility.ResolveVersionData(false, versionFile, ref table, out _, out _);
        foreach (var info in table.Values)
            BundleUpdate.StreamingAssetMD5Infos.TryAdd(info.MD5, info);

        var manager = ResMgr.CreateInstance(dontDestroyOnLoad: true);
        Assert.True(manager.InitMgr());
        return manager;
    }
}
