using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace QuickKiln;

// A version file is the version id on its first line, then one "name TAB MD5 TAB size" line a bundle.
public static partial class BundleUtility
{
    /// <summary>The version id of a file that could not be read.</summary>
    public const string UnknownVersion = "0.0.0.0";

    private const int Md5Digits = 32;

    /// <summary>Reads a whole version file into <paramref name="table"/>, which is emptied first or made. Never throws.</summary>
    public static bool ResolveVersionData(
        bool isEncrypt, byte[] bytes, [NotNull] ref Dictionary<string, AssetInfo>? table,
        out string versionID, out string? error) =>
        isEncrypt
            ? ResolveEncryptedVersionData(bytes, ref table, out versionID, out error)
            : ResolveDecryptedVersionData(bytes, ref table, out versionID, out error);

    public static bool ResolveEncryptedVersionData(
        byte[] bytes, [NotNull] ref Dictionary<string, AssetInfo>? table, out string versionID, out string? error)
    {
        table ??= [];
        table.Clear();
        try
        {
            return ResolveDecryptedVersionData(Decrypt(bytes, SecretKey), ref table, out versionID, out error);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            return Unreadable(failure, out versionID, out error);
        }
    }

    public static bool ResolveDecryptedVersionData(
        byte[] bytes, [NotNull] ref Dictionary<string, AssetInfo>? table, out string versionID, out string? error)
    {
        table ??= [];
        table.Clear();
        try
        {
            var lines = SplitLines(bytes);
            foreach (var line in lines)
            {
                if (ReadEntry(line) is { } entry)
                    table.TryAdd(entry.AssetBundleName, entry);
            }

            versionID = lines[0];
            error = null;
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
        {
            return Unreadable(failure, out versionID, out error);
        }
    }

    /// <summary>Reads only the version id of a plain version file.</summary>
    public static bool ResolveDecryptedVersionData(byte[] bytes, out string versionID, out string? error)
    {
        try
        {
            versionID = SplitLines(bytes)[0];
            error = null;
            return true;
        }
        catch (ArgumentException failure)
        {
            return Unreadable(failure, out versionID, out error);
        }
    }

    /// <summary>The distinct non-empty lines of a text, trimmed, in order.</summary>
    public static bool ResolveVersionInfos(string? text, out List<string> list, out string? error)
    {
        list = [];
        if (text is null)
            return Unreadable(new ArgumentNullException(nameof(text)), out _, out error);

        list.AddRange(text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Distinct());
        error = null;
        return true;
    }

    /// <summary>Collects the ".zip" entries that lie in the patch folder; true when there is none.</summary>
    public static bool CheckZipFile(out Dictionary<string, AssetInfo> table)
    {
        table = [];
        var path = Path.Combine(LocalAssetBundlePath, VersionFileName);
        if (!File.Exists(path))
        {
            Log.Error($"File dosen't exist: {VersionFileName}");
            return false;
        }

        Dictionary<string, AssetInfo>? listed = null;
        if (!ResolveEncryptedVersionData(global::QuickKiln.PatchFolder.Read(path), ref listed, out _, out var error))
        {
            Log.Error($"resolve local version file failed: {error}");
            return false;
        }

        foreach (var (name, info) in listed)
        {
            if (name.EndsWith(".zip", StringComparison.Ordinal) && File.Exists(Path.Combine(LocalAssetBundlePath, info.MD5)))
                table.Add(name, info);
        }

        return table.Count == 0;
    }

    /// <summary>The name under which a file of the patch folder is matched with an MD5: its name without extension.</summary>
    public static string PatchFileKey(string path)
    {
        var name = Path.GetFileName(path);
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    /// <summary>Whether a text is an MD5 as a bundle file is named by it.</summary>
    internal static bool IsMD5(string text) => text.Length == Md5Digits && text.All(char.IsAsciiHexDigit);

    // A line ends at LF or CR LF, so that a file saved with either has the same version id; nothing else is trimmed.
    internal static string[] SplitLines(byte[] bytes)
    {
        string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].EndsWith('\r'))
                lines[i] = lines[i][..^1];
        }

        return lines;
    }

    /// <summary>The entry that a line holds, or null for any other line. A bad size throws.</summary>
    internal static AssetInfo? ReadEntry(string line)
    {
        // The MD5 comes from the server and becomes a file name, so nothing but an MD5 may pass.
        if (line.Split('\t') is not [var name, { Length: Md5Digits } md5, var sizeText] || !md5.All(char.IsAsciiHexDigit))
            return null;

        var size = int.Parse(sizeText, NumberStyles.Integer, CultureInfo.InvariantCulture);
        return size >= 0 ? new AssetInfo(name, md5, size) : throw new FormatException($"The size of '{name}' is negative.");
    }

    private static bool Unreadable(Exception failure, out string versionID, out string error)
    {
        versionID = UnknownVersion;
        error = $"Failed resolving version data: {failure.Message}";
        return false;
    }
}
