using System.Security.Cryptography;
using System.Text;
using Kiln.Lua;

namespace GameFramework.Security;

/// <summary>
/// AES for the scripts, with an agreed key or a key given as text. ECB mode with PKCS7 padding, and the raw start of the
/// shared secret as the key, are what the peer speaks. Frames to the game server are not enciphered.
/// </summary>
[Publish]
public static class EncryptAES
{
    private const int AgreedKeySize = 16;
    private const string ParameterError = "Encrypt Parameter Error";

    private static byte[]? m_privateKey;
    private static ICryptoTransform? m_ICTEncryptor;

    /// <summary>Draws a private key for one <see cref="SetKey"/>, and answers its public key in Base64.</summary>
    public static string GetDiffieHellmanKey()
    {
        m_privateKey = DiffieHellman.CreatePrivateKey();
        return Convert.ToBase64String(DiffieHellman.GetPublicKey(m_privateKey));
    }

    /// <summary>Agrees on a key with the peer whose public key this is, in Base64.</summary>
    public static void SetKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Util.Debugger.LogError("AES Key Error! ->" + key);
            return;
        }

        if (m_privateKey is null)
            throw new InvalidOperationException("Each SetKey needs a GetDiffieHellmanKey before it.");

        var secret = DiffieHellman.GetSharedSecret(m_privateKey, Convert.FromBase64String(key));
        using var aes = CreateAes(secret[..AgreedKeySize]);
        m_privateKey = null;
        m_ICTEncryptor?.Dispose();
        m_ICTEncryptor = aes.CreateEncryptor();
    }

    /// <summary>Enciphers with the agreed key; null without data or without such a key.</summary>
    public static byte[]? AESEncrypt(byte[]? data)
    {
        if (data is { Length: > 0 } && m_ICTEncryptor is not null)
            return m_ICTEncryptor.TransformFinalBlock(data, 0, data.Length);

        Util.Debugger.LogError(ParameterError);
        return null;
    }

    /// <summary>Enciphers a text into Base64, with a key of 16, 24 or 32 bytes; null when either is empty.</summary>
    public static string? AESEncrypt(string? data, string? key)
    {
        if (string.IsNullOrEmpty(data) || string.IsNullOrEmpty(key))
            return null;

        using var aes = CreateAes(Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(data), PaddingMode.PKCS7));
    }

    /// <summary>Deciphers a Base64 text; null when either argument is empty.</summary>
    public static string? AESDecrypt(string? data, string? key) => string.IsNullOrEmpty(data) || string.IsNullOrEmpty(key)
        ? null
        : Encoding.UTF8.GetString(Decipher(Convert.FromBase64String(data), key));

    /// <summary>Deciphers bytes; null when either argument is empty.</summary>
    public static byte[]? AESDecrypt(byte[]? data, string? key)
    {
        if (data is { Length: > 0 } && !string.IsNullOrEmpty(key))
            return Decipher(data, key);

        Util.Debugger.LogError(ParameterError);
        return null;
    }

    /// <summary>The bytes form under a name of its own, since to a script texts and bytes are both strings.</summary>
    public static byte[]? AESDecryptBytes(byte[]? data, string? key) => AESDecrypt(data, key);

    private static byte[] Decipher(byte[] data, string key)
    {
        using var aes = CreateAes(Encoding.UTF8.GetBytes(key));
        return aes.DecryptEcb(data, PaddingMode.PKCS7);
    }

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        (aes.Mode, aes.Padding, aes.Key) = (CipherMode.ECB, PaddingMode.PKCS7, key);
        return aes;
    }
}
