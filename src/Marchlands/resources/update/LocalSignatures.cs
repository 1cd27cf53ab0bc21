using System.Text;

namespace QuickKiln;

/// <summary>
/// The publisher's signatures of the local version file, one a line, beside the patch folder: inside it the verification
/// would delete them. The file holds the signature of the version being adopted and that of the one in place, so that a kill
/// between writing it and replacing the version file still leaves a pair that checks.
/// </summary>
internal static class LocalSignatures
{
    internal static string SignaturesPath => BundleUtility.LocalAssetBundlePath + ".sig";

    /// <summary>Whether the local version file's bytes may be used: always, when the package names no key.</summary>
    public static bool Vouch(byte[] versionFile, out string? error)
    {
        error = null;
        if (!VersionSignature.IsRequired)
            return true;

        string[] lines = [];
        if (File.Exists(SignaturesPath))
            error = PatchFolder.Try(() => lines = Lines(PatchFolder.Read(SignaturesPath)))?.Reason;
        foreach (string line in error is null ? lines : [])
        {
            if (VersionSignature.Verify(versionFile, Encoding.ASCII.GetBytes(line), out error))
                return true;
        }

        error = "the local version file is not the publisher's: " + (error ?? "there is no signature beside it");
        return false;
    }

    /// <summary>Keeps the coming version's signature with the one that vouches for the version in place.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Stage(byte[] signature)
    {
        if (!VersionSignature.IsRequired)
            return;

        // The server's copy may be wrapped, and this file is read one signature a line.
        var lines = new List<string> { VersionSignature.OneLine(signature) };
        if (File.Exists(PatchFolder.VersionPath) && File.Exists(SignaturesPath))
        {
            byte[] inPlace = PatchFolder.Read(PatchFolder.VersionPath);
            lines.AddRange(Lines(PatchFolder.Read(SignaturesPath))
                .Where(line => VersionSignature.Verify(inPlace, Encoding.ASCII.GetBytes(line), out _)).Take(1));
        }

        AtomicFile.Write(SignaturesPath, Encoding.ASCII.GetBytes(string.Join('\n', lines) + "\n"));
    }

    // A line ends at LF, CR LF or CR; an empty one holds no signature.
    private static string[] Lines(byte[] file) =>
        PatchFolder.TextOf(file).ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
