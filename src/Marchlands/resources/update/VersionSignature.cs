using System.Diagnostics.CodeAnalysis;
using System.Text;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Crypto.Signers;

namespace QuickKiln;

/// <summary>
/// Tells the publisher's version files from forged ones. The publisher signs the exact bytes of each version file with
/// Ed25519 and serves the signature beside it as <see cref="FileName"/>: the 64 signature bytes in base64, one line.
/// The package names the public key, 32 bytes in base64, as the member <see cref="AppConfigMember"/> of "appConfig".
/// </summary>
public static class VersionSignature
{
    public const string FileName = "version.sig";
    public const string AppConfigMember = "updateKey";

    /// <summary>What the failure box says of a version file that is refused.</summary>
    public const string Refusal = "This update is not signed by the publisher of the game, so it was not installed.";

    private const int KeyBytes = 32;
    private const int SignatureBytes = 64;

    /// <summary>The key that the package trusts, as written there; null when it names none and takes unsigned files.</summary>
    public static string? TrustedKey { get; set; }

    public static bool IsRequired => TrustedKey is not null;

    /// <summary>
    /// Whether the signature text is the trusted key's over exactly these bytes. Never throws: a malformed key or
    /// signature is refused like a wrong one, and the error says which it was.
    /// </summary>
    public static bool Verify(ReadOnlySpan<byte> versionFile, ReadOnlySpan<byte> signatureText, [NotNullWhen(false)] out string? error)
    {
        var key = new byte[KeyBytes];
        var signature = new byte[SignatureBytes];
        if (!Decode(TrustedKey, key))
            error = $"the package's {AppConfigMember} is not {KeyBytes} bytes in base64";
        else if (!Decode(Encoding.ASCII.GetString(signatureText), signature))
            error = $"{FileName} is not {SignatureBytes} bytes in base64";
        else if (!Holds(key, signature, versionFile))
            error = $"{FileName} is not the publisher's signature of this version file";
        else
            error = null;
        return error is null;
    }

    private static bool Decode(string? text, byte[] bytes) =>
        Convert.TryFromBase64String(text?.Trim() ?? "", bytes, out int length) && length == bytes.Length;

    private static bool Holds(byte[] key, byte[] signature, ReadOnlySpan<byte> message)
    {
        try
        {
            var verifier = new Ed25519Signer();
            verifier.Init(forSigning: false, new Ed25519PublicKeyParameters(key));
            verifier.BlockUpdate(message);
            return verifier.VerifySignature(signature);
        }
        catch (ArgumentException)
        {
            // Bytes that are no point of the curve.
            return false;
        }
    }
}
