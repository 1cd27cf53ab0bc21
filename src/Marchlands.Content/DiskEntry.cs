using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Marchlands.Content;

/// <summary>
/// What lies at a path, its links not followed: its kind and, on Linux, its device and inode, which are the same for every
/// name of it, so that a bind mount or a hard link is seen as the place that it is, and whether a folder is the top of a
/// mount. Elsewhere the device and inode are zero and unknown.
/// </summary>
internal readonly record struct DiskEntry(DiskEntry.Kinds Kind, ulong Device, ulong Inode, bool IsMountRoot = false)
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint WantTypeAndInode = 0x1 | 0x100;
    private const int RecordSize = 256;
    private const int AttributesAt = 8;
    private const int AttributesMaskAt = 56;
    private const ulong MountRootAttribute = 0x2000;
    private const int ModeAt = 28;
    private const int InodeAt = 32;
    private const int DeviceMajorAt = 136;
    private const int DeviceMinorAt = 140;
    private const int TypeBits = 0xF000;
    private const int FileType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NotPermitted = 1;
    private const int NoSuchCall = 38;

    public enum Kinds
    {
        Missing,
        File,
        Folder,
        Link,

        /// <summary>A pipe, a socket or a device.</summary>
        Other,
    }

    /// <summary>Whether the entry exists and its identity is known.</summary>
    public bool IsKnown => Kind != Kinds.Missing && (Device | Inode) != 0;

    /// <summary>Whether both are one file or folder, whatever their names.</summary>
    public bool IsSameAs(DiskEntry other) => IsKnown && other.IsKnown && Device == other.Device && Inode == other.Inode;

    /// <summary>The entry at a path; with <paramref name="followLinks"/>, what its links lead to.</summary>
    public static DiskEntry At(string path, bool followLinks = false)
    {
        if (OperatingSystem.IsLinux())
        {
            var record = new byte[RecordSize];
            try
            {
                if (statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, WantTypeAndInode, record) != 0)
                {
                    // A kernel or a sandbox without the call leaves .NET's view.
                    return Marshal.GetLastPInvokeError() is NotPermitted or NoSuchCall
                        ? DotNetEntryAt(path, followLinks)
                        : new DiskEntry(Kinds.Missing, 0, 0);
                }
            }
            catch (EntryPointNotFoundException)
            {
                return DotNetEntryAt(path, followLinks);
            }

            var kind = (BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(ModeAt)) & TypeBits) switch
            {
                FileType => Kinds.File,
                FolderType => Kinds.Folder,
                LinkType => Kinds.Link,
                _ => Kinds.Other,
            };
            ulong device = ((ulong)BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(DeviceMajorAt)) << 32)
                | BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(DeviceMinorAt));
            ulong attributes = BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(AttributesAt))
                & BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(AttributesMaskAt));
            return new DiskEntry(
                kind, device, BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(InodeAt)), (attributes & MountRootAttribute) != 0);
        }

        return DotNetEntryAt(path, followLinks);
    }

    // Without statx only the kind is known, which keeps the checks by name.
    private static DiskEntry DotNetEntryAt(string path, bool followLinks)
    {
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        var kind = !info.Exists && info.LinkTarget is null ? Kinds.Missing
            : !followLinks && info.LinkTarget is not null ? Kinds.Link
            : info is DirectoryInfo ? Kinds.Folder
            : Kinds.File;
        return new DiskEntry(kind, 0, 0);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
