using System.Security.Cryptography;
using System.Text;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>Writes the package and the published version. Files that are already right are left alone.</summary>
internal static class OutputWriter
{
    public const string StreamingFolder = "assets";

    public static string PublishedFolder(BuildOptions options, string version) => PublishedFolder(options.PublishFolder, version);

    public static string PublishedFolder(string publishFolder, string version) =>
        Path.Combine(publishFolder, version, BundlePlan.Platform, "Resources");

    /// <param name="writes">What the build writes besides, to be planned and checked with this, and written after it.</param>
    /// <param name="mayWrite">
    /// Called once every check has passed, before the first write; nothing is written, and false returned, when it says no.
    /// </param>
    public static bool Write(
        BuildOptions options, string version, BundlePlan plan, IReadOnlyDictionary<string, SourceFile> shipped, SigningKey key,
        WritePlan writes, Func<bool> mayWrite)
    {
        var package = options.PackageFolder;
        string published = PublishedFolder(options, version);
        string[] folders = [Path.Combine(package, StreamingFolder, "Patches"), published];
        PlannedBundle?[] planned = [null, .. plan.Bundles.Where(bundle => !bundle.IsResourceFolder)];
        BundleFile[] bundles = [plan.Manifest(), .. planned.Skip(1).Select(bundle => bundle!.ToFile())];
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
        var resourceFolder = plan.Bundles.Single(bundle => bundle.IsResourceFolder);
        byte[] resourceFolderFile = resourceFolder.ToFile().ToBytes();

        // Every byte that this build would write is looked at before it writes any. The sources were looked at already, but
        // an importer may have made the key out of one (a text with escapes, say).
        var faults = new FaultList();
        string servedAs = $"{version}/{BundlePlan.Platform}/Resources/";
        RunAll(bundles.Length, i =>
        {
            if (key.Copies.AreIn(contents[i]))
                faults.Add(KeyCopies.FaultOf(Origin(planned[i], key) ?? servedAs + listed[i].MD5));
        });
        if (key.Copies.AreIn(resourceFolderFile))
            faults.Add(KeyCopies.FaultOf(Origin(resourceFolder, key) ?? ResourceFolder.FileName));
        if (key.Copies.AreIn(versionFile))
            faults.Add(KeyCopies.FaultOf(servedAs + BundleUtility.VersionFileName));
        faults.ThrowIfAny();

        // Every path that this writes, deletes or empties, checked with the rest before the first write.
        foreach (var folder in folders)
        {
            string[] kept = [BundleUtility.VersionFileName, .. listed.Select(info => info.MD5),
                .. folder == published ? [VersionSignature.FileName] : Array.Empty<string>()];
            foreach (var name in kept)
                writes.Writes(Path.Combine(folder, name));
            writes.Empties(folder, kept.Select(name => Path.Combine(folder, name)));
        }

        writes.Writes(Path.Combine(package, ResourceFolder.FileName));
        foreach (var path in shipped.Keys)
            writes.Writes(Path.Combine(package, path));
        writes.Empties(Path.Combine(package, StreamingFolder, PackageFileImporter.VideoFolder),
            shipped.Keys.Select(p => Path.Combine(package, p)));
        if (!shipped.ContainsKey(ClientSettings.FileName))
            writes.Deletes(Path.Combine(package, ClientSettings.FileName));
        writes.Check(key);

        RefuseToPublish(options, version, versionFile, signature);
        if (!mayWrite())
            return false;

        // A first build into a folder takes its turn only now, so another one may have published meanwhile.
        RefuseToPublish(options, version, versionFile, signature);

        RunAll(bundles.Length, i =>
        {
            foreach (var folder in folders)
                writes.Write(Path.Combine(folder, listed[i].MD5), contents[i], durable: folder == published);
        });

        // The version file comes after the bundles that it names, and old bundles go last: a reader never misses one.
        // Its signature comes first: a client that finds a version file without one refuses it.
        foreach (var folder in folders)
        {
            if (folder == published)
                writes.Write(Path.Combine(folder, VersionSignature.FileName), signature, durable: true);
            writes.Write(Path.Combine(folder, BundleUtility.VersionFileName), versionFile, durable: folder == published);
            writes.Empty(folder);
        }

        writes.Write(Path.Combine(package, ResourceFolder.FileName), resourceFolderFile);
        foreach (var (path, file) in shipped)
            writes.Write(Path.Combine(package, path), file.Read());
        writes.Empty(Path.Combine(package, StreamingFolder, PackageFileImporter.VideoFolder));
        if (!shipped.ContainsKey(ClientSettings.FileName))
            writes.Delete(Path.Combine(package, ClientSettings.FileName));
        writes.DeleteLeftovers();
        return true;
    }

    /// <summary>
    /// A device takes the newest whole version that it is offered, so a version that is not above it would be replaced at the
    /// first start of the package that holds it; unless it is published already, as this build would publish it. What a power
    /// cut left of a version is written again only where that version is still the newest: below it, the build's bytes would
    /// be replaced as well.
    /// </summary>
    private static void RefuseToPublish(BuildOptions options, string version, byte[] versionFile, byte[] signature)
    {
        string published = PublishedFolder(options, version);
        string? newest = PublishedVersions.NewestWhole(options.PublishFolder);
        string raise = $"{newest ?? version} is published; raise \"version\" above it";
        if (File.Exists(Path.Combine(published, BundleUtility.VersionFileName))
            && RefuseToRepublish(published, version, versionFile, signature, raise))
            return;

        if (newest is not null && newest != version && !PublishedVersions.IsAbove(version, newest))
        {
            throw new BuildException([$"{ProjectFiles.ContentFile}: version {version} is not above the newest version that "
                + $"--publish holds, which devices would take in its place; {raise}"]);
        }
    }

    /// <summary>
    /// A device that holds a version id never asks for that version again, so a published version must keep its bytes; and
    /// the apps that take it trust the key that signed it, so it must keep its signature too (the same key signs the same
    /// bytes alike). A version file that a power cut left short is written again: it is the start of this build's own, and
    /// the signature beside it is this build's own too, whole or cut as well, so it vouches for no published file and no
    /// device can have taken one. A whole version file that another build published, ours with a bundle added at the end
    /// say, keeps a signature of its own and stays refused.
    /// </summary>
    /// <param name="raise">What to do instead, naming the newest version published.</param>
    /// <returns>Whether the version file published is this build's own, whole.</returns>
    private static bool RefuseToRepublish(string folder, string version, byte[] versionFile, byte[] signature, string raise)
    {
        string versionPath = Path.Combine(folder, BundleUtility.VersionFileName);
        string signaturePath = Path.Combine(folder, VersionSignature.FileName);
        byte[] publishedFile = File.ReadAllBytes(versionPath);
        byte[]? publishedSignature = File.Exists(signaturePath) ? File.ReadAllBytes(signaturePath) : null;
        bool isOurSignature = publishedSignature is null || signature.AsSpan().StartsWith(publishedSignature);
        bool isCut = publishedSignature is not null && isOurSignature && versionFile.AsSpan().StartsWith(publishedFile);
        string? fault = !publishedFile.AsSpan().SequenceEqual(versionFile) && !isCut
            ? "with other bundles, and devices that hold it would never get these"
            : !isOurSignature
                ? "under another signing key, and the apps that trust that key would refuse it signed anew"
                : null;
        if (fault is not null)
        {
            throw new BuildException([$"{ProjectFiles.ContentFile}: version {version} is already published {fault}; {raise}"])
            {
                RepublishedVersion = version,
            };
        }

        return publishedFile.AsSpan().SequenceEqual(versionFile);
    }

    /// <summary>The source of the asset that holds a copy of the key, if one does, which says more than its bundle.</summary>
    private static string? Origin(PlannedBundle? bundle, SigningKey key) => bundle?.Assets
        .FirstOrDefault(asset => key.Copies.AreIn(asset.Entry.Data.Span) || key.Copies.AreIn(asset.Entry.Sidecar.Span))
        ?.Origin.Path;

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
