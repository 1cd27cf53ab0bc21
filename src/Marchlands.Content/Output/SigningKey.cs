using System.Text;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Crypto.Signers;
using Org.BouncyCastle.Security;
using QuickKiln;

namespace Marchlands.Content;

/// <summary>
/// The publisher's Ed25519 key, which signs every published version file. Its file holds the 32-byte private key in base64
/// on one line; it belongs to the publisher alone, and never goes into a package or a publish folder.
/// </summary>
public sealed class SigningKey
{
    private const int KeyBytes = 32;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // A key's file is one line of 44 letters: a longer one is no key, and a device named for it has no end.
    private const int MostFileBytes = 4096;

    private readonly Ed25519PrivateKeyParameters _key;
    private readonly byte[] _file;

    private SigningKey(Ed25519PrivateKeyParameters key, byte[] file)
    {
        _key = key;
        _file = file;
        PublicKeyText = Convert.ToBase64String(key.GeneratePublicKey().GetEncoded());
        Copies = new KeyCopies(key.GetEncoded());
    }

    /// <summary>What a package names as the key that it trusts.</summary>
    public string PublicKeyText { get; }

    /// <summary>Finds the private key in what is about to be shipped or published.</summary>
    internal KeyCopies Copies { get; }

    /// <summary>The line that tells where a new key is, and why it must be kept.</summary>
    public static string MadeNotice(string path) =>
        $"Made a new signing key, {Path.GetFullPath(path)}. Keep it and back it up: the packages built from now on take only "
        + "the updates that it signs.";

    /// <exception cref="BuildException">There is no such file, or it holds no key.</exception>
    public static SigningKey Read(string path)
    {
        string notAKey = $"{path}: a signing key is {KeyBytes} bytes in base64 on one line";
        string noFile = $"{path}: this is no regular file, where the signing key's file is named; name the key's own file";
        if (DiskEntry.At(path, followLinks: true).Kind is DiskEntry.Kinds.Folder or DiskEntry.Kinds.Other)
            throw new BuildException([noFile]);
        byte[] file;
        try
        {
            // Opened only as a regular file, so that a pipe put there meanwhile is not waited on.
            file = PlainFile.ReadAllBytes(path, MostFileBytes);
        }
        catch (NotPlainFileException)
        {
            throw new BuildException([DiskEntry.At(path, followLinks: true).Kind == DiskEntry.Kinds.File ? notAKey : noFile]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new BuildException([$"{path}: the signing key cannot be read: {error.Message}"]);
        }

        using var reader = new StreamReader(new MemoryStream(file), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        string text = reader.ReadToEnd();
        var bytes = new byte[KeyBytes];
        if (!Convert.TryFromBase64String(text.Trim(), bytes, out int length) || length != KeyBytes)
            throw new BuildException([notAKey]);
        return new SigningKey(new Ed25519PrivateKeyParameters(bytes), file);
    }

    /// <summary>Makes a key and writes it where only its owner can read it.</summary>
    public static SigningKey Make(string path)
    {
        var key = New();
        key.Save(path);
        return key;
    }

    /// <summary>Makes a key that is written nowhere yet, so that a build that is refused leaves none behind.</summary>
    internal static SigningKey New()
    {
        var secret = new Ed25519PrivateKeyParameters(new SecureRandom());
        return new SigningKey(secret, Encoding.ASCII.GetBytes(Convert.ToBase64String(secret.GetEncoded()) + Environment.NewLine));
    }

    /// <summary>Writes the key where only its owner can read it.</summary>
    /// <param name="scratch">Where it is written before it takes its name; by default beside it.</param>
    /// <exception cref="IOException">There is a file there already.</exception>
    internal void Save(string path, string? scratch = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        scratch ??= path + ".new";
        var access = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            access.UnixCreateMode = OwnerOnly;
        File.Delete(scratch);
        using (var stream = new FileStream(scratch, access))
            stream.Write(_file);

        // Never over a key that is already there: that would orphan every package that trusts it.
        File.Move(scratch, path, overwrite: false);
    }

    /// <summary>The signature of these bytes as a client reads it from <see cref="VersionSignature.FileName"/>.</summary>
    public byte[] Sign(byte[] data)
    {
        var signer = new Ed25519Signer();
        signer.Init(forSigning: true, _key);
        signer.BlockUpdate(data, 0, data.Length);
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(signer.GenerateSignature()) + "\n");
    }
}
