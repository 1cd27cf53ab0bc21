/*
 * Keeps one AES key per connection, which two handlers share through the connection's state. Agree
 * makes a fresh X25519 key pair, stores the key cut from the shared secret and answers with the
 * public half. Unseal decrypts with the stored key, so a client must agree before it sends a note.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Math.EC.Rfc7748;

namespace Sample.Server;

/// <summary>The peer of the client's key agreement: it agrees on an AES key, and reads notes enciphered with it.</summary>
public sealed class SealedNoteFeature : Feature
{
    private const int AgreeKeyId = 5011;
    private const int SealedNoteId = 5012;
    private const int AesKeySize = 16;

    protected internal override void Start()
    {
        Handle<AgreeKey>(AgreeKeyId, Agree);
        Handle<SealedNote>(SealedNoteId, Unseal);
    }

    private static AgreeKeyRt Agree(Connection connection, AgreeKey request)
    {
        var privateKey = RandomNumberGenerator.GetBytes(X25519.ScalarSize);
        var (clientKey, publicKey, secret) = (new byte[X25519.PointSize], new byte[X25519.PointSize], new byte[X25519.PointSize]);
        // Refuses text that is not Base64 and keys that are not exactly 32 bytes: a longer one
        // does not fit the buffer, and a shorter one fails the length check.
        if (!Convert.TryFromBase64String(request.PublicKey, clientKey, out var length) || length != clientKey.Length
            || !X25519.CalculateAgreement(privateKey, clientKey, secret))
        {
            throw new RefusalException(ResultCode.BadRequest);
        }

        // The first 16 of the secret's 32 bytes make an AES-128 key. Agreeing again replaces it.
        connection.State<AgreedKey>().Bytes = secret[..AesKeySize];
        X25519.GeneratePublicKey(privateKey, publicKey);
        return new AgreeKeyRt { PublicKey = Convert.ToBase64String(publicKey) };
    }

    private static SealedNoteRt Unseal(Connection connection, SealedNote request)
    {
        using var aes = Aes.Create();
        // Bytes stays null until this connection has agreed on a key.
        aes.Key = connection.State<AgreedKey>().Bytes ?? throw new RefusalException();
        try
        {
            return new SealedNoteRt { Text = Encoding.UTF8.GetString(aes.DecryptEcb(request.Sealed.Span, PaddingMode.PKCS7)) };
        }
        catch (CryptographicException)
        {
            throw new RefusalException(ResultCode.BadRequest);
        }
    }

    private sealed class AgreedKey
    {
        public byte[]? Bytes { get; set; }
    }
}
