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

    /// <summary>The file's MD5 in lower-case digits, or "" (which matches no listed MD5) when it cannot be read.</summary>
    public static string GetMD5HashFromFile(string filePath)
    {
        try
        {
            using var file = File.OpenRead(filePath);
            return Convert.ToHexStringLower(MD5.HashData(file));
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

    private static DES CreateCipher(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
