using QuickKiln;

namespace Sample.Demo;

/// <summary>
/// A start on the sample's second version, as an update would have left it on a device whose package shipped none of its
/// bundles: every bundle of the version lies in the patch folder, beside the signed version file.
/// </summary>
public sealed class StartupDownloadedBenchmark : StartupBenchmark
{
    protected override string PrepareDataFolder()
    {
        SampleContent.Build(withUpdate: true);
        string version = new DirectoryInfo(SampleContent.PublishFolder).GetDirectories()
            .Select(folder => folder.Name).MaxBy(System.Version.Parse)!;
        string published = Path.Combine(SampleContent.PublishFolder, version, "Android", "Resources");
        string patches = Directory.CreateDirectory(BundleUtility.LocalAssetBundlePath).FullName;
        foreach (string file in Directory.EnumerateFiles(published))
        {
            string name = Path.GetFileName(file);
            File.Copy(file, name == VersionSignature.FileName ? patches + ".sig" : Path.Combine(patches, name));
        }

        return version;
    }
}
