using System.Text;

namespace Marchlands.Content;

/// <summary>
/// The file that marks a folder as a build's own, as a tag marks a cache folder: a build empties and replaces what it finds
/// only in a folder that bears it, or in one that a build made before builds marked theirs, so that a folder named by mistake
/// loses nothing.
/// </summary>
internal static class BuildMark
{
    public const string FileName = ".content-build";

    /// <summary>Where version control is told to leave the output folder alone: it holds the signing key.</summary>
    public const string IgnoreFileName = ".gitignore";

    public static readonly byte[] Text = Encoding.UTF8.GetBytes(
        "This folder is the content builder's. A build here empties and replaces what builds made, and no other file.\n");

    public static readonly byte[] IgnoreText = Encoding.UTF8.GetBytes(
        "# The content builder's output, which holds the signing key: version control takes none of it.\n*\n");

    /// <summary>Whether the folder bears the mark: a regular file of its own, not a link, that holds the mark's text.</summary>
    public static bool IsOn(string folder)
    {
        string path = Path.Combine(folder, FileName);
        return DiskEntry.At(path).Kind == DiskEntry.Kinds.File && new FileInfo(path).Length == Text.Length
            && File.ReadAllBytes(path).AsSpan().SequenceEqual(Text);
    }

    /// <summary>Whether an output folder is one that a build made before builds marked theirs: its lock and its stamp.</summary>
    public static bool IsOnlyStamped(string output) =>
        DiskEntry.At(Path.Combine(output, OutputLock.FileName)).Kind == DiskEntry.Kinds.File
        && BuildStamp.IsStampAt(Path.Combine(output, BuildStamp.FileName));
}
