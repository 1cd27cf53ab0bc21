namespace Kiln;

/// <summary>Writes files so that a crash leaves either the old content or the new.</summary>
public static class AtomicFile
{
    // Who may read and write a file is the player's choice, which a save keeps; the special bits are never carried over.
    private const UnixFileMode PermissionBits = (UnixFileMode)0b111_111_111;

    /// <param name="scratchPath">Where the content is written first, on the same volume; by default beside the file.</param>
    /// <param name="modeOf">The file whose permissions the new one takes; by default the one that it replaces.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? scratchPath = null, string? modeOf = null)
    {
        scratchPath ??= path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        UnixFileMode? mode = PermissionsOf(modeOf ?? path);

        // Whatever stands at the scratch path is left by someone else: a link there would be written through, to a device or to
        // a file of anyone's, so it goes, and the file is made anew where nothing can have come back in its place.
        DataFolder.MakeWayFor(scratchPath);
        var stream = PlainFile.OpenWrite(scratchPath, FileMode.CreateNew);
        try
        {
            using (stream)
            {
                // Set before a byte is written, so that what a file of the player's own holds is never readable by more.
                if (mode is { } kept && !OperatingSystem.IsWindows())
                    File.SetUnixFileMode(stream.SafeFileHandle, kept);
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            // The move would replace a device there, and cannot replace a folder: in the data folder both are moved aside.
            DataFolder.MoveAsideIfInTheWay(path);
            File.Move(scratchPath, path, overwrite: true);
        }
        catch
        {
            // The scratch file is this write's own, and what it holds is cut short: on a full disk, the disk's last bytes.
            Log.Guard(() => DataFolder.DeleteEntry(scratchPath));
            throw;
        }
    }

    private static UnixFileMode? PermissionsOf(string path) =>
        !OperatingSystem.IsWindows() && PlainFile.EntryKindOf(path) == FileKind.Regular
            ? File.GetUnixFileMode(path) & PermissionBits
            : null;
}
