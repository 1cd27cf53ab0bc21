/*
 * Checks that EncryptAES works with an independent AES implementation, both with a key agreed by
 * Diffie-Hellman and with a key given as text. The agreed form needs its calls in order:
 * GetDiffieHellmanKey, then SetKey with the peer's public key, then AESEncrypt. The text form is
 * also called from Lua.
 */
using System.Security.Cryptography;
using GameFramework.Security;

namespace Marchlands.Tests;

public sealed class EncryptAESTests : ScriptedTest
{
    private const string Key = "0123456789abcdef";

    // The second party of the example in RFC 7748.
    private static readonly byte[] PeerPrivate =
        Convert.FromHexString("5dab087e624a8a4b79e17f8b83800ee66f3bb1292618b6fd1c2f8b27ff88e0eb");
    private static readonly string PeerPublic =
        Convert.ToBase64String(Convert.FromHexString("de9edb7d7b7dc1b4d35b61c2ece435373f8343c85b78674dadfc7e146f882b4f"));

    [Fact]
    public void A_peer_reads_what_is_enciphered_with_the_agreed_key_even_after_failed_agreements()
    {
        Assert.Null(EncryptAES.AESEncrypt([1]));
        ExpectError("Encrypt Parameter Error");

        var ourKey = EncryptAES.GetDiffieHellmanKey();
        // None of these three failures uses up our key pair, so the real peer key is still
        // accepted afterwards. "AAAA" is valid Base64 but gives only 3 bytes. Success does end the
        // agreement, and a second SetKey throws.
        EncryptAES.SetKey("");
        ExpectError("AES Key Error! ->");
        Assert.Throws<FormatException>(() => EncryptAES.SetKey("not Base64"));
        Assert.Throws<CryptographicException>(() => EncryptAES.SetKey("AAAA"));
        EncryptAES.SetKey(PeerPublic);
        Assert.Throws<InvalidOperationException>(() => EncryptAES.SetKey(PeerPublic));

        using var peer = Aes.Create();
        // The AES key is the first 16 bytes of the shared secret.
        peer.Key = DiffieHellman.GetSharedSecret(PeerPrivate, Convert.FromBase64String(ourKey))[..16];
        // A note of 16 bytes fills its block, so PKCS7 adds a whole block of padding; one of 3
        // bytes gets 13.
        foreach (var note in new[] { new byte[16], [1, 2, 3] })
            Assert.Equal(note, peer.DecryptEcb(EncryptAES.AESEncrypt(note)!, PaddingMode.PKCS7));
    }

    [Fact]
    public void Text_keys_give_standard_AES_and_scripts_reach_both_forms()
    {
        StartScripts();
        var sealedText = Lua<string>($"EncryptAES.AESEncrypt('行军', '{Key}')")!;
        Assert.Equal("SrPCHA64/XfsFwbrJ2ZW7w==", sealedText);
        Assert.Equal("行军", Lua<string>($"EncryptAES.AESDecrypt('{sealedText}', '{Key}')"));
        State.Globals.Set("sealed", Convert.FromBase64String(sealedText));
        Assert.Equal("行军", Lua<string>($"EncryptAES.AESDecryptBytes(sealed, '{Key}')"));

        Assert.Null(EncryptAES.AESEncrypt("", Key));
        Assert.ThrowsAny<CryptographicException>(() => EncryptAES.AESEncrypt("text", "short"));
        // 15 bytes are not a whole number of 16-byte blocks.
        Assert.ThrowsAny<CryptographicException>(() => EncryptAES.AESDecrypt(new byte[15], Key));
        Assert.ThrowsAny<CryptographicException>(() => EncryptAES.AESDecrypt(sealedText, "fedcba9876543210"));
    }
}
