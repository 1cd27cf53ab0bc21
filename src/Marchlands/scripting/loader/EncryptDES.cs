using QuickKiln;

namespace Marchlands;

/// <summary>The cipher of script bundles. It is that of the version files, under a key of its own.</summary>
public static class EncryptDES
{
    public static byte[] Encrypt(byte[] bytes, string secretKey) => BundleUtility.Encrypt(bytes, secretKey);

    public static byte[] Decrypt(byte[] bytes, string secretKey) => BundleUtility.Decrypt(bytes, secretKey);
}
