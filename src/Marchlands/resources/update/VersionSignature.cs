using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json.Nodes;
using Marchlands;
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

    /// <summary>
    /// The most bytes of <see cref="FileName"/> that are read: its 88 characters, however they are wrapped, with room to
    /// spare. A longer one is no signature, and is refused before it can fill the memory.
    /// </summary>
    public const int MostBytes = 4 * 1024;

    /// <summary>What the failure box says of a version file that is refused.</summary>
    public const string Refusal = "This update is not signed by the publisher of the game, so it was not installed.";

    private const int KeyBytes = 32;
    private const int SignatureBytes = 64;

    /// <summary>The key that the package trusts, as written there; null when it names none and takes unsigned files.</summary>
    public static string? TrustedKey { get; set; }

    public static bool IsRequired => TrustedKey is not null;

    /// <summary>The key that a start-up configuration names, read as the start-up check reads it; null when it names none.</summary>
    public static string? KeyNamedIn(string? appConfig) => KeyNamedIn(JsonText.ParseObject(appConfig));

    internal static string? KeyNamedIn(JsonObject? appConfig) => appConfig?[AppConfigMember]?.ToString();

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
        else
            error = Check(key, signature, versionFile);
        return error is null;
    }

    /// <summary>A signature as it is kept: its bytes in base64 on one line, however the text that held it was wrapped.</summary>
    public static string OneLine(ReadOnlySpan<byte> signatureText)
    {
        var signature = new byte[SignatureBytes];
        return Decode(Encoding.ASCII.GetString(signatureText), signature) ? Convert.ToBase64String(signature) : "";
    }

    private static bool Decode(string? text, byte[] bytes) =>
        Convert.TryFromBase64String(text?.Trim() ?? "", bytes, out int length) && length == bytes.Length;

    /// <summary>Null when the signature holds; otherwise why not. Whatever the library fails with is a refusal too.</summary>
    private static string? Check(byte[] key, byte[] signature, ReadOnlySpan<byte> message)
    {
        Ed25519PublicKeyParameters publicKey;
        try
        {
            publicKey = new Ed25519PublicKeyParameters(key);
        }
        catch (Exception failure)
        {
            // Mostly 32 bytes that are no point of the curve: the package is at fault, not the file.
            return $"the package's {AppConfigMember} is no Ed25519 public key: {failure.Message}";
        }

        bool holds;
        try
        {
            var verifier = new Ed25519Signer();
            verifier.Init(forSigning: false, publicKey);
            verifier.BlockUpdate(message);
            holds = verifier.VerifySignature(signature);
        }
        catch (Exception failure)
        {
            return $"{FileName} could not be checked: {failure.GetType().Name}: {failure.Message}";
        }

        return holds ? null : $"{FileName} is not the publisher's signature of this version file";
    }
}
