using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

// What kind of file a path or an open handle is. On Linux statx answers: unlike stat, its record and its flags are the same
// on every architecture. Where the kernel refuses statx, fstatat answers, read at the places of its fields on this
// architecture. Where neither can (a C library without fstatat under a sandbox that refuses statx, or an architecture whose
// record is not known here), and on other systems, .NET's own view is taken: it knows folders and links, and a handle that
// cannot seek for a pipe's, and takes anything else for a file.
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
    private const uint OneName = 1;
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

    // Where the mode and the link count lie in the record of stat: a 64-bit count before the mode on these, a 32-bit one after
    // it on those.
    private static readonly StatLayout? s_statLayout = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.S390x or Architecture.Ppc64le => new(ModeAt: 24, LinkCountAt: 16, IsLinkCountLong: true),
        Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 =>
            new(ModeAt: 16, LinkCountAt: 20, IsLinkCountLong: false),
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
    public static bool MayHaveOtherNames(string path) =>
        (StatxLinkCountOf(path) ?? StatLinkCountOf(path) ?? (OperatingSystem.IsLinux() ? null : OneName)) != OneName;

    private static FileKind KindOf(FileStream file)
    {
        SafeFileHandle handle = file.SafeFileHandle;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int descriptor = (int)handle.DangerousGetHandle();
            return Statx(descriptor, "", AtEmptyPath) ?? Stat(descriptor, "", AtEmptyPath)
                ?? (file.CanSeek ? FileKind.Regular : FileKind.Pipe);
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
        byte* record = stackalloc byte[StatRecordSize];
        return Stat(folder, path, flags, record) switch
        {
            true => KindOfMode(*(uint*)(record + s_statLayout!.ModeAt)),
            false => FileKind.Missing,
            null => null,
        };
    }

    /// <summary>The link count that statx gives of the path itself; null where it cannot; 0 where nothing is there.</summary>
    private static unsafe uint? StatxLinkCountOf(string path)
    {
        if (s_statxMissing)
            return null;

        byte* record = stackalloc byte[StatxRecordSize];
        try
        {
            if (statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxLinkCount, record) == 0)
                return *(uint*)(record + StatxLinkCountAt);
        }
        catch (EntryPointNotFoundException)
        {
            s_statxMissing = true;
            return null;
        }

        if (Marshal.GetLastPInvokeError() is NoSuchCall or NotPermitted)
            s_statxMissing = true;
        return s_statxMissing ? null : 0;
    }

    /// <summary>As <see cref="StatxLinkCountOf"/>, from the record of fstatat.</summary>
    private static unsafe uint? StatLinkCountOf(string path)
    {
        byte* record = stackalloc byte[StatRecordSize];
        return Stat(AtCurrentFolder, path, AtSymlinkNoFollow, record) switch
        {
            true when s_statLayout!.IsLinkCountLong => (uint)Math.Min(*(ulong*)(record + s_statLayout.LinkCountAt), uint.MaxValue),
            true => *(uint*)(record + s_statLayout!.LinkCountAt),
            false => 0,
            null => null,
        };
    }

    /// <summary>
    /// Fills the record of fstatat: true when it did, false when nothing is there, null when the call cannot answer here.
    /// </summary>
    private static unsafe bool? Stat(int folder, string path, int flags, byte* record)
    {
        if (!OperatingSystem.IsLinux() || s_statMissing || s_statLayout is null)
            return null;

        try
        {
            if (fstatat(folder, path, record, flags) == 0)
                return true;
        }
        catch (EntryPointNotFoundException)
        {
            s_statMissing = true;
            return null;
        }

        // A sandbox that refuses this call too leaves the judging to the runtime, for the whole run.
        if (Marshal.GetLastPInvokeError() is NoSuchCall or NotPermitted)
            s_statMissing = true;
        return s_statMissing ? null : false;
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

    private sealed record StatLayout(int ModeAt, int LinkCountAt, bool IsLinkCountLong);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int fstatat(int folder, string path, byte* record, int flags);
}
