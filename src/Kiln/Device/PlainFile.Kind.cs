using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

// What kind of file a path or an open handle is. On Linux statx answers: unlike stat, its record and its flags are the same
// on every architecture. Where the kernel refuses statx, fstatat answers, read at the place of its mode on this architecture;
// on one whose place is not known here, nothing is taken for a regular file. Elsewhere .NET's own view is taken, which knows
// folders and links only.
public static partial class PlainFile
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxLinkCount = 0x4;
    private const int StatxLinkCountAt = 16;
    private const int StatxRecordSize = 256;
    private const int StatxModeAt = 28;
    private const int StatRecordSize = 256;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int NotPermitted = 1;
    private const int NoSuchCall = 38;

    // Where the mode lies in the record of stat: after a 64-bit link count on these, before a 32-bit one on those.
    private static readonly int? s_statModeAt = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.S390x or Architecture.Ppc64le => 24,
        Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 => 16,
        _ => null,
    };

    // Set for the whole run where the kernel or a sandbox refuses statx.
    private static bool s_statxMissing = !OperatingSystem.IsLinux();
    private static bool s_statMissing;

    /// <summary>What a path leads to, after following links.</summary>
    internal static FileKind KindOf(string path) =>
        Statx(AtCurrentFolder, path, 0) ?? Stat(AtCurrentFolder, path, 0) ?? DotNetKindOf(path);

    /// <summary>What a path itself is: a link is a link, wherever it leads.</summary>
    internal static FileKind EntryKindOf(string path) =>
        Statx(AtCurrentFolder, path, AtSymlinkNoFollow) ?? Stat(AtCurrentFolder, path, AtSymlinkNoFollow)
        ?? (new FileInfo(path).LinkTarget is not null ? FileKind.Link : DotNetKindOf(path));

    /// <summary>
    /// Whether the file at the path itself has another name too (a hard link), so that writing to it changes a file elsewhere;
    /// true on Linux where that cannot be told. Elsewhere .NET cannot tell, and false is answered.
    /// </summary>
    public static unsafe bool MayHaveOtherNames(string path)
    {
        if (s_statxMissing)
            return OperatingSystem.IsLinux();

        byte* record = stackalloc byte[StatxRecordSize];
        try
        {
            return statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxLinkCount, record) != 0
                || *(uint*)(record + StatxLinkCountAt) != 1;
        }
        catch (EntryPointNotFoundException)
        {
            s_statxMissing = true;
            return true;
        }
    }

    private static FileKind KindOf(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int file = (int)handle.DangerousGetHandle();
            return Statx(file, "", AtEmptyPath) ?? Stat(file, "", AtEmptyPath)
                ?? (OperatingSystem.IsLinux() ? FileKind.Unknown : FileKind.Regular);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static unsafe FileKind? Statx(int folder, string path, int flags)
    {
        if (s_statxMissing)
            return null;

        byte* record = stackalloc byte[StatxRecordSize];
        try
        {
            if (statx(folder, path, flags, StatxType, record) == 0)
                return KindOfMode(*(ushort*)(record + StatxModeAt));
        }
        catch (EntryPointNotFoundException)
        {
            s_statxMissing = true;
            return null;
        }

        int error = Marshal.GetLastPInvokeError();
        if (error is NoSuchEntry or NotAFolder)
            return FileKind.Missing;

        // A kernel or a sandbox without the call: the fallback it is, for the whole run.
        if (error is NoSuchCall or NotPermitted)
            s_statxMissing = true;
        return s_statxMissing ? null : FileKind.Missing;
    }

    private static unsafe FileKind? Stat(int folder, string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (s_statMissing || s_statModeAt is not int modeAt)
            return FileKind.Unknown;

        byte* record = stackalloc byte[StatRecordSize];
        try
        {
            if (fstatat(folder, path, record, flags) == 0)
                return KindOfMode(*(uint*)(record + modeAt));
        }
        catch (EntryPointNotFoundException)
        {
            s_statMissing = true;
            return FileKind.Unknown;
        }

        int error = Marshal.GetLastPInvokeError();
        return error is NoSuchCall or NotPermitted ? FileKind.Unknown : FileKind.Missing;
    }

    private static FileKind KindOfMode(uint mode) => (int)(mode & TypeBits) switch
    {
        RegularType => FileKind.Regular,
        FolderType => FileKind.Folder,
        PipeType or SocketType => FileKind.Pipe,
        LinkType => FileKind.Link,
        _ => FileKind.Device,
    };

    private static FileKind DotNetKindOf(string path) =>
        Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int fstatat(int folder, string path, byte* record, int flags);
}
