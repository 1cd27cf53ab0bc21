using System.Buffers;
using System.Security.Cryptography;
using System.Text.Unicode;

namespace Marchlands.Content;

/// <summary>One file of the merged source folders.</summary>
public sealed class SourceFile
{
    private string? _contentDigest;

    internal SourceFile(string path, FileInfo info, int layer)
    {
        Path = path;
        Info = info;
        Layer = layer;
    }

    /// <summary>The path from the top of its source folder, with '/' between the names.</summary>
    public string Path { get; }

    public string Name => Info.Name;

    /// <summary>Whether the file is only there for other files to use: it is not built by itself.</summary>
    public bool IsPrivate => Path.StartsWith('_') || Path.Contains("/_", StringComparison.Ordinal) || HasEnding(".md");

    internal FileInfo Info { get; }

    /// <summary>Which of the source folders this file comes from, the first being 0.</summary>
    internal int Layer { get; }

    /// <summary>A digest of the file's bytes as they were when it was first asked for in this build.</summary>
    internal string ContentDigest => _contentDigest ??= DigestOf(Info.FullName);

    /// <summary>Whether the file still holds the bytes that <see cref="ContentDigest"/> was taken of.</summary>
    internal bool IsAsDigested() => DigestOf(Info.FullName) == ContentDigest;

    public bool HasEnding(string ending) => Path.EndsWith(ending, StringComparison.OrdinalIgnoreCase);

    public bool IsIn(string folder) => Path.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase);

    public string PathWithout(string ending) => Path[..^ending.Length];

    /// <exception cref="ContentException">It is a pipe, a socket or a device, which the build does not read.</exception>
    public byte[] Read()
    {
        try
        {
            return PlainFile.ReadAllBytes(Info.FullName);
        }
        catch (NotPlainFileException)
        {
            throw new ContentException(Path, null, KeyCopies.NotPlain);
        }
    }

    /// <summary>The file as UTF-8, without a byte-order mark.</summary>
    /// <exception cref="ContentException">It is in another encoding, whose letters would be lost.</exception>
    public string ReadText()
    {
        var bytes = Utf8Text.WithoutMark(Read()).Span;
        var letters = new char[bytes.Length];
        return Utf8.ToUtf16(bytes, letters, out var read, out var written, replaceInvalidSequences: false) == OperationStatus.Done
            ? new string(letters, 0, written)
            : throw Error("this is not UTF-8 text; save the file as UTF-8", bytes[..read].Count((byte)'\n') + 1);
    }

    public AuthoredValue ReadJson() => AuthoredValue.Parse(Path, Read());

    /// <summary>The fault to throw for this file.</summary>
    public ContentException Error(string problem, int? line = null) => new(Path, line, problem);

    public override string ToString() => Path;

    // A file that cannot be read is reported, with its path, by the search for the key, which reads every source next. Only a
    // regular file is opened: a pipe would wait for a writer, and a device could read without end.
    private static string DigestOf(string path)
    {
        try
        {
            using FileStream stream = PlainFile.OpenRead(path);
            return Convert.ToHexStringLower(SHA256.HashData(stream));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "unreadable";
        }
    }
}
