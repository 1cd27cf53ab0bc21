using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kiln;

// What kind of file a path or an open handle is. On Linux statx answers: unlike stat, its record and its flags are the same
// on every architecture. Elsewhere, or where the kernel refuses statx, .NET's own view is taken, which knows folders only.
public static partial class PlainFile
{
    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxRecordSize = 256;
    private const int ModeAt = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int NotPermitted = 1;
    private const int NoSuchCall = 38;

    private static bool s_statxMissing = !OperatingSystem.IsLinux();

    private enum Kind
    {
        Regular,
        Folder,

        /// <summary>A pipe or a socket: opening it waits for the other end, or fails.</summary>
        Pipe,

        /// <summary>A device, which may read without end.</summary>
        Device,
        Missing,
    }

    private static Kind KindOf(string path) => Statx(AtCurrentFolder, path, 0) ?? DotNetKindOf(path);

    private static Kind KindOf(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath) ?? Kind.Regular;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static unsafe Kind? Statx(int folder, string path, int flags)
    {
        if (s_statxMissing)
            return null;

        byte* record = stackalloc byte[StatxRecordSize];
        try
        {
            if (statx(folder, path, flags, StatxType, record) == 0)
            {
                int type = *(ushort*)(record + ModeAt) & TypeBits;
                return type switch
                {
                    RegularType => Kind.Regular,
                    FolderType => Kind.Folder,
                    PipeType or SocketType => Kind.Pipe,
                    _ => Kind.Device,
                };
            }
        }
        catch (EntryPointNotFoundException)
        {
            s_statxMissing = true;
            return null;
        }

        int error = Marshal.GetLastPInvokeError();
        if (error is NoSuchEntry or NotAFolder)
            return Kind.Missing;

        // A kernel or a sandbox without the call: .NET's view it is, for the whole run.
        if (error is NoSuchCall or NotPermitted)
            s_statxMissing = true;
        return s_statxMissing ? null : Kind.Missing;
    }

    private static Kind DotNetKindOf(string path) =>
        Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.Regular : Kind.Missing;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int folder, string path, int flags, uint mask, byte* record);
}
