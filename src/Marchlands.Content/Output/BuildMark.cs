using System.Text;

namespace Marchlands.Content;

/// <summary>
/// The file that marks a folder as a build's own, as a tag marks a cache folder, and names what the folder is to the build
/// that marked it, so that another build's output or publish folder is not taken for a cache or a package. What else makes a
/// folder the build's own is <see cref="Ownership"/>'s.
/// </summary>
internal static class BuildMark
{
    public const string FileName = ".content-build";

    /// <summary>Where version control is told to leave the output folder alone: it holds the signing key.</summary>
    public const string IgnoreFileName = ".gitignore";

    public static readonly byte[] IgnoreText = Encoding.UTF8.GetBytes(
        "# The content builder's output, which holds the signing key: version control takes none of it.\n*\n");

    // The longest mark, so that a larger file there is told from a mark without reading it.
    private static readonly int s_mostBytes = Enum.GetValues<Kinds>().Max(kind => TextOf(kind).Length);

    /// <summary>What a build takes a folder that it marks for.</summary>
    public enum Kinds
    {
        Output,
        Cache,
        Package,
        Publish,
        Scratch,
    }

    /// <summary>The kind, as a fault names it: "a cache".</summary>
    public static string Named(Kinds kind) => (kind == Kinds.Output ? "an " : "a ") + NounOf(kind);

    /// <summary>The mark's one line, which names the kind of folder.</summary>
    public static byte[] TextOf(Kinds kind) => Encoding.UTF8.GetBytes(
        $"This folder is a content build's {NounOf(kind)}. A build here empties and replaces what builds made, and no "
        + "other file.\n");

    private static string NounOf(Kinds kind) => kind switch
    {
        Kinds.Output => "output folder",
        Kinds.Cache => "cache",
        Kinds.Package => "package folder",
        Kinds.Publish => "publish folder",
        _ => "scratch folder",
    };

    /// <summary>What the mark of a folder names it, or null where it bears none: a regular file of its own, not a link.</summary>
    public static Kinds? On(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (DiskEntry.At(path).Kind != DiskEntry.Kinds.File || new FileInfo(path).Length > s_mostBytes)
            return null;
        byte[] text = File.ReadAllBytes(path);
        return Enum.GetValues<Kinds>().Select(kind => (Kinds?)kind)
            .FirstOrDefault(kind => text.AsSpan().SequenceEqual(TextOf(kind!.Value)));
    }

    /// <summary>Whether the folder bears the mark of this kind.</summary>
    public static bool IsOn(string folder, Kinds kind) => On(folder) == kind;
}
