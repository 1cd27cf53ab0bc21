namespace Kiln;

/// <summary>Writes files so that a crash leaves either the old content or the new.</summary>
public static class AtomicFile
{
    /// <param name="scratchPath">Where the content is written first, on the same volume; by default beside the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? scratchPath = null)
    {
        scratchPath ??= path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Whatever stands at the scratch path is left by someone else: a link there would be written through, to a device or to
        // a file of anyone's, so it goes, and the file is made anew where nothing can have come back in its place.
        DataFolder.MakeWayFor(scratchPath);
        using (var stream = PlainFile.OpenWrite(scratchPath, FileMode.CreateNew))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        // The move would replace a device there, and cannot replace a folder: in the data folder both are moved aside.
        DataFolder.MoveAsideIfInTheWay(path);
        File.Move(scratchPath, path, overwrite: true);
    }
}
