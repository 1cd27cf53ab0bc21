/*
 * Keeps no state: the caller holds the private key from deriving its public key until combining it
 * with the peer's.
 */
using System.Security.Cryptography;
using Org.BouncyCastle.Math.EC.Rfc7748;

namespace GameFramework.Security;

/// <summary>Key agreement by X25519 (RFC 7748). Keys and secrets are 32 bytes long.</summary>
public static class DiffieHellman
{
    public const int KeySize = X25519.PointSize;

    public static byte[] CreatePrivateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // Clears the lowest three bits and the top bit, and sets bit 254: a first byte 0xFF
        // becomes 0xF8.
        X25519.ClampPrivateKey(key);
        return key;
    }

    public static byte[] GetPublicKey(byte[] privateKey)
    {
        var key = new byte[KeySize];
        X25519.GeneratePublicKey(privateKey, key);
        return key;
    }

    public static byte[] GetSharedSecret(byte[] privateKey, byte[] peerPublicKey)
    {
        // Checked here because the multiplication reads just 32 bytes, so a longer key would pass
        // unnoticed.
        if (peerPublicKey.Length != KeySize)
            throw new CryptographicException($"A public key has {KeySize} bytes, not {peerPublicKey.Length}.");

        var secret = new byte[KeySize];
        X25519.ScalarMult(privateKey, peerPublicKey, secret);
        return secret;
    }
}
