using System.Security.Cryptography;
using System.Text.Json;
using Marchlands.Content;
using QuickKiln;

namespace Sample.Demo;

/// <summary>
/// Writes a resource version, or adds to one, with bundles of random bytes: for work that never opens them. Only the manifest's
/// bundle is a real one.
/// </summary>
public sealed class NoiseVersion
{
    private const string Platform = "Android";

    private readonly List<AssetInfo> _entries = [];

    public NoiseVersion(string folder, string id)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        if (!File.Exists(VersionPath))
            File.WriteAllText(VersionPath, id);
    }

    public string Folder { get; }
    public IReadOnlyList<AssetInfo> Entries => _entries;

    private string VersionPath => Path.Combine(Folder, BundleUtility.VersionFileName);

    /// <summary>A version where a content server looks for it.</summary>
    public static NoiseVersion Publish(string publishFolder, string id) =>
        new(Path.Combine(publishFolder, id, Platform, "Resources"), id);

    /// <summary>Signs the version file as it now stands.</summary>
    public void Sign(SigningKey key) =>
        File.WriteAllBytes(Path.Combine(Folder, VersionSignature.FileName), key.Sign(File.ReadAllBytes(VersionPath)));

    /// <summary>Adds a bundle and answers its MD5. The same seed and size give the same bytes.</summary>
    public string Add(string name, int seed, int size)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return Add(name, bytes);
    }

    /// <summary>Adds the manifest's bundle, with the direct dependencies of the bundles that have any, and answers its MD5.</summary>
    public string AddManifest(Dictionary<string, string[]> dependencies)
    {
        var entry = new BundleEntry(
            $"{BundleUtility.AssetsRoot}/{ResMgr.BundleManifestName}{BundleManifest.Ending}".ToLowerInvariant(),
            ResMgr.BundleManifestName, BundleManifest.Ending, JsonSerializer.SerializeToUtf8Bytes(new { dependencies }), default);
        return Add(Platform, new BundleFile(Platform, [], [entry]).ToBytes());
    }

    /// <summary>Adds a bundle of these bytes and answers its MD5.</summary>
    public string Add(string name, byte[] bytes)
    {
        int size = bytes.Length;
        string md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        File.WriteAllBytes(Path.Combine(Folder, md5), bytes);
        _entries.Add(new AssetInfo(name, md5, size));
        File.AppendAllText(VersionPath, $"\n{name}\t{md5}\t{size}");
        return md5;
    }
}
