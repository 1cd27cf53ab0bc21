using System.Security.Cryptography;
using System.Text;
using QuickKiln;

namespace Marchlands.App;

/// <summary>
/// The data folder of a package that --data-dir names none for: one of its own for each publisher key, as a phone gives each
/// app its own. What a package has downloaded holds only under the key that signed it, so two keys never share a folder.
/// </summary>
public static class PackageDataFolder
{
    private const string Prefix = "marchlands-";
    private const string Unsigned = "unsigned";
    private const string AppConfigPath = "appConfig";

    // Sixteen hexadecimal digits of the key's hash: short to type, and no two keys of one user meet in them.
    private const int CodeLength = 16;

    // A start-up configuration is a few lines; a larger one is no package's, and is not parsed.
    private const int MostConfigBytes = 64 * 1024;

    /// <summary>
    /// The folder beside <see cref="ThisMachine.DataFolder"/> named for the package's key, or for no key when its resource
    /// folder is missing, unreadable or names none, in which case the client refuses the package anyway or takes any update.
    /// </summary>
    public static string Of(string packageFolder) =>
        Path.Combine(Path.GetDirectoryName(ThisMachine.DataFolder)!, Prefix + CodeOf(PublisherKey(packageFolder)));

    private static string CodeOf(string? key) => key is null
        ? Unsigned
        : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..CodeLength];

    // The key is read as the start-up check reads it, so that the folder is named for the key that the package's files are
    // checked against.
    private static string? PublisherKey(string packageFolder)
    {
        BundleFile? resources = BundleFile.Read(Path.Combine(packageFolder, ResourceFolder.FileName));
        BundleEntry? config = resources?.Entries.FirstOrDefault(entry => entry.Path == AppConfigPath);
        if (config is null || config.Data.Length > MostConfigBytes)
            return null;

        string? key = VersionSignature.KeyNamedIn(Encoding.UTF8.GetString(Utf8Text.WithoutMark(config.Data).Span))?.Trim();
        return key is { Length: > 0 } ? key : null;
    }
}
