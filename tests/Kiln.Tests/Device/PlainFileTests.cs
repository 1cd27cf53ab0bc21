/*
 * Checks how PlainFile judges and opens a path by what stands there: a regular file, a pipe, or a
 * link to one of several targets. Make builds the wanted entry in a temporary folder that belongs
 * to the test instance, the test hands its path to PlainFile, and Dispose deletes the folder with
 * all in it. Calls that could wait on a pipe or device run under SpecialFiles.WithinSeconds. The
 * class is not sealed and its Dispose is virtual, so a derived class can run the same tests under
 * another condition and undo that condition afterwards.
 */
namespace Kiln.Tests;

public class PlainFileTests : IDisposable
{
    private const int Seconds = 10;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kiln-plain-");

    public enum Standing { File, Pipe, LinkToPipe, LinkToFull, LinkToZero, LinkToFolder, LinkToNothing, LinkToFileOutside }

    public virtual void Dispose()
    {
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    // Only a regular file, after following links, is opened: nothing else is, so nothing waits for a pipe's other end or
    // reads a device without end.
    [Theory]
    [InlineData(Standing.File, true)]
    [InlineData(Standing.LinkToFileOutside, true)]
    [InlineData(Standing.Pipe, false)]
    [InlineData(Standing.LinkToPipe, false)]
    [InlineData(Standing.LinkToFull, false)]
    [InlineData(Standing.LinkToZero, false)]
    [InlineData(Standing.LinkToFolder, false)]
    [InlineData(Standing.LinkToNothing, false)]
    public void OnlyARegularFileIsOpenedForReading(Standing standing, bool opens)
    {
        string path = Make(standing);

        Assert.Equal(opens, PlainFile.IsRegular(path));
        // In these rows the two questions are exact opposites, even for a link to a folder or to
        // nothing; the folder itself is tested apart, below.
        Assert.Equal(!opens, PlainFile.IsStrange(new FileInfo(path)));
        // A refusal may come as either of two exceptions. Both become null, so that null means
        // "not opened" whatever the reason, while an exception of another kind still fails the
        // test.
        byte[]? read = SpecialFiles.WithinSeconds(Seconds, () =>
        {
            try
            {
                return PlainFile.ReadAllBytes(path);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        });
        Assert.Equal(opens ? "abc"u8.ToArray() : null, read);
    }

    [Fact]
    public void ARealFolderIsNoStrangeEntry() => Assert.False(PlainFile.IsStrange(_folder.CreateSubdirectory("folder")));

    [Fact]
    public void AFileLongerThanItMayBeIsNotRead()
    {
        string path = Make(Standing.File);

        // The text is three bytes long, so a limit of 3 lets it through and a limit of 2 does not:
        // the limit itself is allowed.
        Assert.Equal("abc"u8.ToArray(), PlainFile.ReadAllBytes(path, mostBytes: 3));
        Assert.Throws<NotPlainFileException>(() => PlainFile.OpenRead(path, mostBytes: 2));
        Assert.Throws<NotPlainFileException>(() => PlainFile.ReadAllBytes(path, mostBytes: 2));
    }

    [Theory]
    [InlineData(Standing.Pipe, FileMode.Create)]
    [InlineData(Standing.Pipe, FileMode.Append)]
    [InlineData(Standing.LinkToPipe, FileMode.OpenOrCreate)]
    public void APipeInTheWayOfAWriteIsReplacedByAFile(Standing standing, FileMode mode)
    {
        string path = Make(standing);

        SpecialFiles.WithinSeconds(Seconds, () =>
        {
            using var file = PlainFile.OpenWrite(path, mode);
            file.Write("new"u8);
            return true;
        });

        Assert.Equal("new", File.ReadAllText(path));
        // With no link target left, the link itself was replaced; had its target been replaced
        // instead, the text would read the same.
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    private string Make(Standing standing)
    {
        // Both names lie in the temporary folder, so deleting that folder removes a link's target
        // too.
        string path = Path.Combine(_folder.FullName, "entry"), outside = Path.Combine(_folder.FullName, "outside");
        switch (standing)
        {
            case Standing.File:
                File.WriteAllText(path, "abc");
                break;
            case Standing.Pipe:
                SpecialFiles.MakePipe(path);
                break;
            case Standing.LinkToPipe:
                SpecialFiles.MakePipe(outside);
                File.CreateSymbolicLink(path, outside);
                break;
            case Standing.LinkToFolder:
                File.CreateSymbolicLink(path, Directory.CreateDirectory(outside).FullName);
                break;
            case Standing.LinkToFileOutside:
                File.WriteAllText(outside, "abc");
                File.CreateSymbolicLink(path, outside);
                break;
            // These links get no target made for them. The two devices belong to the system, and
            // for LinkToNothing the outside path is never created, which leaves the link dangling.
            default:
                File.CreateSymbolicLink(path, standing switch
                {
                    Standing.LinkToFull => "/dev/full",
                    Standing.LinkToZero => "/dev/zero",
                    _ => outside,
                });
                break;
        }

        return path;
    }
}
