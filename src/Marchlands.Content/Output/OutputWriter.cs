using System.Security.Cryptography;
using System.Text;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>Writes the package and the published version. Files that are already right are left alone.</summary>
internal static class OutputWriter
{
    public const string StreamingFolder = "assets";

    public static string PublishedFolder(BuildOptions options, string version) =>
        Path.Combine(options.PublishFolder, version, BundlePlan.Platform, "Resources");

    public static void Write(
        BuildOptions options, string version, BundlePlan plan, IReadOnlyDictionary<string, SourceFile> shipped, SigningKey key)
    {
        var package = options.PackageFolder;
        string published = PublishedFolder(options, version);
        string[] folders = [Path.Combine(package, StreamingFolder, "Patches"), published];
        BundleFile[] bundles =
            [plan.Manifest(), .. plan.Bundles.Where(bundle => !bundle.IsResourceFolder).Select(b => b.ToFile())];
        var listed = new AssetInfo[bundles.Length];
        var contents = new byte[bundles.Length][];
        RunAll(bundles.Length, i =>
        {
            contents[i] = bundles[i].ToBytes();
            listed[i] = new AssetInfo(bundles[i].Name, Convert.ToHexStringLower(MD5.HashData(contents[i])), contents[i].Length);
        });

        var versionFile = Encoding.UTF8.GetBytes(
            version + "\n" + string.Concat(listed.Select(info => $"{info.AssetBundleName}\t{info.MD5}\t{info.Size}\n")));
        byte[] signature = key.Sign(versionFile);
        RefuseToRepublish(published, version, versionFile, signature);
        RunAll(bundles.Length, i =>
        {
            foreach (var folder in folders)
                Update(Path.Combine(folder, listed[i].MD5), contents[i]);
        });

        // The version file comes after the bundles that it names, and old bundles go last: a reader never misses one.
        // Its signature comes first: a client that finds a version file without one refuses it.
        foreach (var folder in folders)
        {
            var versionPath = Path.Combine(folder, BundleUtility.VersionFileName);
            List<string> kept = [versionPath, .. listed.Select(info => Path.Combine(folder, info.MD5))];
            if (folder == published)
            {
                kept.Add(Path.Combine(folder, VersionSignature.FileName));
                Update(kept[^1], signature);
            }

            Update(versionPath, versionFile);
            DeleteOthers(folder, kept);
        }

        Update(Path.Combine(package, ResourceFolder.FileName),
            plan.Bundles.Single(bundle => bundle.IsResourceFolder).ToFile().ToBytes());
        foreach (var (path, file) in shipped)
            Update(Path.Combine(package, path), file.Read());
        DeleteOthers(Path.Combine(package, StreamingFolder, PackageFileImporter.VideoFolder),
            shipped.Keys.Select(p => Path.Combine(package, p)));
        if (!shipped.ContainsKey(ClientSettings.FileName))
            File.Delete(Path.Combine(package, ClientSettings.FileName));
    }

    /// <summary>
    /// A device that holds a version id never asks for that version again, so a published version must keep its bytes; and
    /// the apps that take it trust the key that signed it, so it must keep its signature too (the same key signs the same
    /// bytes alike).
    /// </summary>
    private static void RefuseToRepublish(string folder, string version, byte[] versionFile, byte[] signature)
    {
        string versionPath = Path.Combine(folder, BundleUtility.VersionFileName);
        string signaturePath = Path.Combine(folder, VersionSignature.FileName);
        if (!File.Exists(versionPath))
            return;

        string? fault = !File.ReadAllBytes(versionPath).AsSpan().SequenceEqual(versionFile)
            ? "with other bundles, and devices that hold it would never get these"
            : File.Exists(signaturePath) && !File.ReadAllBytes(signaturePath).AsSpan().SequenceEqual(signature)
                ? "under another signing key, and the apps that trust that key would refuse it signed anew"
                : null;
        if (fault is not null)
        {
            throw new BuildException([
                $"{ProjectFiles.ContentFile}: version {version} is already published {fault}; raise \"version\" above {version}"])
            { RepublishedVersion = version };
        }
    }

    /// <summary>Deletes the files below a folder that are not to be kept.</summary>
    public static void DeleteOthers(string folder, IEnumerable<string> kept)
    {
        if (!Directory.Exists(folder))
            return;

        var present = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(Path.GetFullPath);
        foreach (var path in present.Except(kept.Select(Path.GetFullPath)))
            File.Delete(path);
    }

    private static void Update(string path, byte[] bytes)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        // No flush to disk: hundreds of them would be most of a build, and a torn file is rewritten by the next one.
        file.Directory!.Create();
        var scratch = $"{path}.{Environment.ProcessId}.new";
        File.WriteAllBytes(scratch, bytes);
        File.Move(scratch, path, overwrite: true);
    }

    private static void RunAll(int count, Action<int> work)
    {
        try
        {
            Parallel.For(0, count, work);
        }
        catch (AggregateException failure) when (failure.InnerException is IOException or UnauthorizedAccessException)
        {
            throw new IOException(failure.InnerException.Message, failure);
        }
    }
}
