/*
 * Checks what Kiln.DataFolder may remove. The first test sets up one kind of target per row,
 * deletes it and compares both the outcome and a file outside the data folder, which must survive
 * in each case. The second covers EnsureFolder, where something that is no folder stands in the
 * path.
 */
namespace Kiln.Tests;

/// <summary>Every delete of the game passes one guard: nothing through a link, nothing outside, never a device or a folder.</summary>
public sealed class DataFolderTests : EngineTest
{
    private const string Kept = "kept";

    public enum Target { File, LinkToAFileOutside, FileThroughALinkedFolder, FileOutside, Device, Folder }

    /// <summary>
    /// A link in the last place may go, since only the link itself is removed. A link further up is
    /// refused, because the path then leads to someone else's file.
    /// </summary>
    [Theory]
    [InlineData(Target.File, true)]
    [InlineData(Target.LinkToAFileOutside, true)]
    [InlineData(Target.FileThroughALinkedFolder, false)]
    [InlineData(Target.FileOutside, false)]
    [InlineData(Target.Device, false)]
    [InlineData(Target.Folder, false)]
    public void OnlyWhatIsTheGamesOwnIsDeleted(Target target, bool deletes)
    {
        string root = DataFolder, below = Directory.CreateDirectory(Path.Combine(root, "below")).FullName;
        string outside = Path.Combine(ScratchFolder, "outside");
        File.WriteAllText(outside, Kept);
        string path = Path.Combine(below, "entry");
        switch (target)
        {
            case Target.File:
                File.WriteAllText(path, Kept);
                break;
            case Target.LinkToAFileOutside:
                File.CreateSymbolicLink(path, outside);
                break;
            case Target.FileThroughALinkedFolder:
                Directory.CreateSymbolicLink(Path.Combine(below, "linked"), ScratchFolder);
                path = Path.Combine(below, "linked", "outside");
                break;
            case Target.FileOutside:
                // Climbs out of "below" and the data folder, and so relies on the scratch folder
                // lying beside it under the name "scratch". Otherwise nothing would exist at the
                // path, and the check for a surviving target would fail.
                path = Path.Combine(below, "..", "..", "scratch", "outside");
                break;
            case Target.Device:
                // Where this user may make no device, a pipe's removal is shown instead by the patch folder's tests.
                if (!SpecialFiles.TryMakeDevice(path, 1, 3))
                    return;
                break;
            case Target.Folder:
                Directory.CreateDirectory(path);
                break;
        }

        var refused = Record.Exception(() => Kiln.DataFolder.Delete(path));

        Assert.Equal(deletes, refused is null);
        // A refusal must come from the guard; any other exception, such as a plain I/O error,
        // fails the test.
        Assert.True(refused is null or UnsafePathException, refused?.ToString());
        // Gone means that neither a link nor anything else is left at the path, so a refused
        // target must still be there.
        Assert.Equal(deletes, new FileInfo(path).LinkTarget is null && !Path.Exists(path));
        Assert.Equal(Kept, File.ReadAllText(outside));
    }

    [Fact]
    public void APipeInAFoldersPlaceGivesWayAndAFileThereIsRefused()
    {
        string root = Directory.CreateDirectory(DataFolder).FullName;
        string pipe = Path.Combine(root, "pipe"), file = Path.Combine(root, "file");
        SpecialFiles.MakePipe(pipe);
        File.WriteAllText(file, Kept);

        // The pipe is replaced by a folder so that "inner" can be made below it, and the full path
        // comes back.
        Assert.Equal(Path.Combine(pipe, "inner"), Kiln.DataFolder.EnsureFolder(Path.Combine(pipe, "inner")));
        // A regular file may hold data, so it is refused and keeps its content.
        Assert.Throws<UnsafePathException>(() => Kiln.DataFolder.EnsureFolder(Path.Combine(file, "inner")));
        Assert.Equal(Kept, File.ReadAllText(file));
    }
}
