using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Marchlands;

namespace QuickKiln;

/// <summary>
/// Names, keys and checksums of stored bundles; see the other files of this class for folders and version files.
/// </summary>
public static partial class BundleUtility
{
    public const string AssetsRoot = "Assets/ResourcesAssets";
    public const string VersionFileName = "version";
    public const string InitResVersion = "init_res_version.dat";
    public const string TestMarkFile = "test_mark.dat";

    internal const string Md5Failure = "GetMD5HashFromFile() fail,error:";

    private const int HashBlockBytes = 64 * 1024;

    /// <summary>Whether script and table text inside bundles is enciphered.</summary>
    public static readonly bool EnableAssetBundleEncrypt = true;

    /// <inheritdoc cref="ClientSettings.SecretKey"/>
    public static string SecretKey => ClientSettings.Current.SecretKey;

    /// <inheritdoc cref="ClientSettings.AssetBundleSecret"/>
    public static string AssetBundleSecret => ClientSettings.Current.AssetBundleSecret;

    /// <inheritdoc cref="ClientSettings.TestFileUrl"/>
    public static string TestFileUrl => ClientSettings.Current.TestFileUrl;

    /// <summary>The platform's folder on the content server, which is also the name of the manifest's bundle.</summary>
    public static string? GetPlatformName() => GetPlatformForAssetBundles(Device.Facts.Platform);

    public static string? GetPlatformForAssetBundles(string platform) =>
        platform is "Android" or "iOS" or "OSX" or "Windows" or "WebGL" ? platform : null;

    /// <summary>DES in CBC mode with PKCS#7 padding; the key is also the initialisation vector.</summary>
    public static byte[] Encrypt(byte[] bytes, string key)
    {
        using var des = CreateCipher(key);
        return des.EncryptCbc(bytes, des.Key);
    }

    /// <summary>The inverse of <see cref="Encrypt"/>.</summary>
    public static byte[] Decrypt(byte[] bytes, string key)
    {
        using var des = CreateCipher(key);
        return des.DecryptCbc(bytes, des.Key);
    }

    /// <summary>
    /// The file's MD5 in lower-case digits, or "" (which matches no listed MD5) when it cannot be read, is no regular file or
    /// is longer than <paramref name="mostBytes"/>; such a file is not read at all.
    /// </summary>
    public static string GetMD5HashFromFile(string filePath, long mostBytes = long.MaxValue)
    {
        try
        {
            using var file = PlainFile.OpenRead(filePath, mostBytes);
            return HashOf(file);
        }
        catch (NotPlainFileException damaged)
        {
            // Damaged rather than unreadable: it can match no listed MD5, as a file with other bytes cannot.
            Log.Warn(Md5Failure + damaged.Message);
            return "";
        }
        catch (Exception failure)
        {
            Log.Error(Md5Failure + failure.Message);
            return "";
        }
    }

    public static string GetMD5HashFromFileStream(Stream stream)
    {
        try
        {
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception failure)
        {
            throw new IOException(Md5Failure + failure.Message, failure);
        }
    }

    public static void PrintAssetBundleInfos(Dictionary<string, AssetInfo> table)
    {
        var text = new StringBuilder("PrintAssetBundleInfos");
        foreach (var info in table.Values)
            text.Append($"name: {info.AssetBundleName}, MD5: {info.MD5}, size: {info.Size}\n");
        Debugger.Log(text.ToString());
    }

    // Only the length found at the open is read: what is added while it is hashed would go past the bound.
    private static string HashOf(FileStream file)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        byte[] block = ArrayPool<byte>.Shared.Rent(HashBlockBytes);
        try
        {
            for (long left = file.Length; left > 0;)
            {
                int count = (int)Math.Min(left, block.Length);
                file.ReadExactly(block, 0, count);
                md5.AppendData(block, 0, count);
                left -= count;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }

        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }

    private static DES CreateCipher(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
