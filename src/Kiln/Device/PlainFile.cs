namespace Kiln;

/// <summary>
/// Opens only regular files, after following links. Opening a pipe blocks until someone opens its other end, and a device
/// reads without end, so anything that is no regular file is refused before it is opened; and a read that the caller holds to
/// a length fails before it starts when the file is longer.
/// </summary>
public static partial class PlainFile
{
    private const int ReadBlockBytes = 16 * 1024;

    // A file may state any length, sparse or not; beyond this the buffer grows only with what is actually read.
    private const int MostPresizedBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Whether a regular file is at the path, after following links; false when nothing readable is there.
    /// </summary>
    public static bool IsRegular(string path) => KindOf(path) == FileKind.Regular;

    /// <summary>
    /// Whether an entry of a folder is neither a regular file nor a real folder: a pipe, a device or a socket, or a link to
    /// anything but a regular file, a link that leads nowhere included. Removing one loses nothing, except a device, which
    /// is never removed.
    /// </summary>
    public static bool IsStrange(FileSystemInfo entry) => entry.LinkTarget is not null
        ? KindOf(entry.FullName) is not FileKind.Regular
        : KindOf(entry.FullName) is FileKind.Pipe or FileKind.Device;

    /// <summary>Whether a device stands at the path itself, not through a link.</summary>
    public static bool IsDevice(string path) => EntryKindOf(path) == FileKind.Device;

    /// <summary>Opens a regular file for reading.</summary>
    /// <param name="mostBytes">The longest that the file may be.</param>
    /// <exception cref="NotPlainFileException">It is no regular file, or it is longer.</exception>
    public static FileStream OpenRead(string path, long mostBytes = long.MaxValue)
    {
        Refuse(path, KindOf(path));
        var file = Open(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            Refuse(path, KindOf(file));
            if (file.Length > mostBytes)
                throw TooLong(path, mostBytes);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Reads a regular file to its end, as long as it may be.</summary>
    /// <inheritdoc cref="OpenRead"/>
    public static byte[] ReadAllBytes(string path, long mostBytes = long.MaxValue)
    {
        // To its end rather than to its stated length: a file of the system may state none.
        using var file = OpenRead(path, mostBytes);
        using var bytes = new MemoryStream((int)Math.Min(file.Length, Math.Min(mostBytes, MostPresizedBytes)));
        Span<byte> block = stackalloc byte[ReadBlockBytes];
        for (int count; (count = file.Read(block)) > 0;)
        {
            if (bytes.Length + count > mostBytes)
                throw TooLong(path, mostBytes);
            bytes.Write(block[..count]);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Opens a file for writing without waiting: a pipe or a socket at the path, or a link to one, is removed first so that a
    /// new file takes its place. Anything else fails or takes the bytes as it would.
    /// </summary>
    /// <exception cref="NotPlainFileException">A pipe came back between the two steps.</exception>
    public static FileStream OpenWrite(string path, FileMode mode, FileShare share = FileShare.Read)
    {
        if (KindOf(path) == FileKind.Pipe)
            DataFolder.DeleteEntry(path);

        var file = Open(path, mode, FileAccess.Write, share);
        try
        {
            if (KindOf(file) == FileKind.Pipe)
                throw new NotPlainFileException($"The file {path} is a pipe.");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static void Refuse(string path, FileKind kind)
    {
        if (kind is FileKind.Pipe or FileKind.Device)
            throw new NotPlainFileException($"The file {path} is no regular file.");
    }

    private static NotPlainFileException TooLong(string path, long mostBytes) =>
        new($"The file {path} is longer than the {mostBytes} bytes that it may have.");
}
