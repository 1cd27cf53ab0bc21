using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

// Where the runtime judges a file's kind, it takes a pipe for a file, and its open of a pipe waits for the other end, which
// may never come. There the file is opened without waiting, and a pipe is then known by its handle.
public static partial class PlainFile
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Creates = 0x40;
    private const int Exclusive = 0x80;
    private const int Truncates = 0x200;
    private const int Appends = 0x400;
    private const int NoWaiting = 0x800;
    private const int ClosedOnExec = 0x80000;
    private const int NewFileMode = 0x1B6;
    private const int NoPermission = 13;
    private const int Exists = 17;
    private const int IsAFolder = 21;
    private const int ReadOnlyVolume = 30;
    private const int NoOtherEnd = 6;

    private static bool IsJudgedByRuntime =>
        OperatingSystem.IsLinux() && s_statxMissing && (s_statMissing || s_statLayout is null);

    private static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share)
    {
        if (!IsJudgedByRuntime)
            return new FileStream(path, mode, access, share, bufferSize: 0);

        int flags = (access == FileAccess.Read ? ReadOnly : WriteOnly) | NoWaiting | ClosedOnExec | mode switch
        {
            FileMode.CreateNew => Creates | Exclusive,
            FileMode.Create => Creates | Truncates,
            FileMode.OpenOrCreate => Creates,
            FileMode.Truncate => Truncates,
            FileMode.Append => Creates | Appends,
            _ => 0,
        };
        int descriptor = open(path, flags, NewFileMode);
        if (descriptor < 0)
            throw FailureOf(path, Marshal.GetLastPInvokeError());

        var file = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), access, bufferSize: 0);
        if (mode == FileMode.Append && file.CanSeek)
            file.Seek(0, SeekOrigin.End);
        return file;
    }

    // As the runtime's own open fails: the callers tell these apart.
    private static Exception FailureOf(string path, int error) => error switch
    {
        NoSuchEntry or NotAFolder => new FileNotFoundException($"Nothing is at {path}.", path),
        NoOtherEnd => new NotPlainFileException($"The file {path} is a pipe that nothing reads."),
        Exists => new IOException($"Something is already at {path}."),
        NoPermission or NotPermitted or IsAFolder or ReadOnlyVolume =>
            new UnauthorizedAccessException($"The file {path} may not be opened so (error {error})."),
        _ => new IOException($"The file {path} could not be opened (error {error})."),
    };

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);
}
