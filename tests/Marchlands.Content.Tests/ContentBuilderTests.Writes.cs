/*
 * Sets up hostile or leftover things where a build writes, such as links, mounts, pipes, misplaced
 * files and copies of the key, and checks what the builder does about them. A test of a refusal
 * prepares the disk, takes a snapshot with Disk, calls Run, and then expects exit code 1, a fault
 * that names the place, and an equal snapshot. The snapshot therefore has to come after the last
 * step of the set-up. The other tests expect the build to succeed and look at what it left behind.
 * HardLink and MakePipe call Unix tools, because the set-ups need kinds of entry that the file
 * classes used here do not make.
 */
namespace Marchlands.Content.Tests;

// Where a build writes and deletes: through no link or mount below its results, never into the sources, and nothing that
// holds the key.
public sealed partial class ContentBuilderTests
{
    /// <summary>
    /// In each case the link leads into the sources, which lie in the scratch folder too, so a
    /// write through the link would show up in the Disk comparison as a changed or new source file.
    /// </summary>
    [Theory]
    [InlineData("OUT/cache", "the builder's cache")]
    [InlineData("OUT/stamp", "this is a link where the build writes a file")]
    [InlineData("OUT/lock", "this is a link or no regular file where the build keeps its lock")]
    [InlineData("OUT/package/assets/Patches", "this is a link, and the build follows none below the package folder")]
    [InlineData("PUBLISH/1.2.3", "this is a link, and the build follows none below --publish")]
    public void ALinkBelowTheResultsIntoASourceFailsTheBuildAndWritesNothing(string link, string fault)
    {
        string built = Path.Combine(ScratchFolder, "built"), content = _source.Root;
        string[] arguments = [content, "--out", built];
        // The lock is made where it is missing, so its link leads to a source file that is not there yet.
        string source = Path.Combine(content, link switch
        {
            "OUT/stamp" => "Lua/GameStart.lua",
            "OUT/lock" => "Lua/New.lua",
            _ => "Text",
        });
        // The version folder is the exception: a build of 1.2.3 would fill publish/1.2.3 itself
        // and the next one would write to 1.2.4, so here the link has to stand before the first
        // build.
        if (link != "PUBLISH/1.2.3")
        {
            Assert.Equal(0, Run(arguments).Code);

            // An edit and a new version, so that the build has something to write.
            _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        }

        // OUT is the built folder and PUBLISH the publish folder that the build puts inside it by
        // default: PUBLISH/1.2.3 becomes built/publish/1.2.3.
        string at = Path.Combine(built, link.Replace("OUT/", "").Replace("PUBLISH/", "publish/"));
        // Without a first build the parent is missing, and both File.Delete and the making of the
        // link need it.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        // An earlier build may have left a folder or a file at this place, or nothing, and a link
        // can be made only where nothing stands. File.Delete does nothing when the file is
        // missing.
        if (Directory.Exists(at))
            Directory.Delete(at, recursive: true);
        File.Delete(at);
        if (link is "OUT/stamp" or "OUT/lock")
            File.CreateSymbolicLink(at, source);
        else
            Directory.CreateSymbolicLink(at, source);
        var before = Disk();

        var (code, errors) = Run(arguments);

        Assert.Equal((1, true), (code, errors.Contains(fault, StringComparison.Ordinal)));
        // For the cache the fault names the folder that the link leads to; in the other cases it
        // names the link itself.
        Assert.Contains(link == "OUT/cache" ? source : at, errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A bind mount has no link target to read and its path looks unrelated to the folder it shows,
    /// so comparing paths or looking for links does not find these overlaps.
    /// </summary>
    [MountTheory]
    [InlineData("--out in a bind mount of the source", "the source folder and --out")]
    [InlineData("--publish in a bind mount of the package", "--publish must not lie inside the package folder")]
    [InlineData("the cache a bind mount of a source folder", "this is a folder of the sources, mounted or linked here")]
    [InlineData("a bind mount of a source folder in assets/Patches", "another folder is mounted here")]
    public void ABindMountCountsAsTheFolderThatItShows(string setUp, string fault)
    {
        string built = Path.Combine(ScratchFolder, "built"), content = _source.Root, mounted = Path.Combine(ScratchFolder, "m");
        string key = Path.Combine(ScratchFolder, "own-key");
        SigningKey.Make(key);
        string[] arguments = [content, "--out", built, "--signing-key", key];
        // Each case mounts one folder over another and leaves in mounted the path that the finally
        // block has to release.
        switch (setUp)
        {
            case "--out in a bind mount of the source":
                MountTheoryAttribute.Bind(content, mounted);
                // By its path, m/Text/o has nothing to do with the content folder, yet it is
                // content/Text/o seen through the mount.
                arguments = [content, "--out", Path.Combine(mounted, "Text", "o"), "--signing-key", key];
                break;
            case "--publish in a bind mount of the package":
                // The package must exist before it can be mounted elsewhere, hence a first build
                // with the same arguments.
                Assert.Equal(0, Run(arguments).Code);
                MountTheoryAttribute.Bind(Path.Combine(built, "package"), mounted);
                arguments = [.. arguments, "--publish", Path.Combine(mounted, "served")];
                break;
            // Both remaining cases put the source's Text folder below the results of a finished
            // build. The new version gives the second build something to write, so that it cannot
            // pass by having nothing to do.
            default:
                Assert.Equal(0, Run(arguments).Code);
                _source.Write("content.json", """{ "version": "1.2.4" }""");
                // The mount covers the cache folder itself in one case, and a new folder m inside
                // assets/Patches in the other.
                mounted = Path.Combine(built, setUp.StartsWith("the cache", StringComparison.Ordinal)
                    ? "cache" : Path.Combine("package", "assets", "Patches", "m"));
                MountTheoryAttribute.Bind(Path.Combine(content, "Text"), mounted);
                break;
        }

        try
        {
            // Disk walks into a mount as into a plain folder, so this has to run while the mount
            // stands, and so does the comparison after the build.
            var before = Disk();

            var (code, errors) = Run(arguments);

            Assert.Equal((1, true), (code, errors.Contains(fault, StringComparison.Ordinal)));
            Assert.Equal(before, Disk());
        }
        finally
        {
            // A failed assertion must not leave the mount behind, since it would outlive the test
            // and still show a source folder inside the scratch folder.
            MountTheoryAttribute.Unbind(mounted);
        }
    }

    /// <summary>
    /// Unlike the refused links, these stand where the build replaces or clears entries, so the
    /// build has to succeed. A hard link is a second name of the same file: opening it for writing
    /// would change the source script, whereas putting a new file in its place leaves the script
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("a hard link to a source script at OUT/stamp")]
    [InlineData("a hard link to a source script at a bundle of assets/Patches")]
    [InlineData("a link to a source folder in assets/Patches")]
    [InlineData("a link to a source folder in the cache")]
    public void ALinkThatTheBuildReplacesOrDeletesIsNeverWrittenThrough(string setUp)
    {
        string built = Path.Combine(ScratchFolder, "built"), content = _source.Root;
        Assert.Equal(0, Run(content, "--out", built).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        string script = Path.Combine(content, "Lua", "Logic", "Deep", "Main.lua");
        string patches = Path.Combine(built, "package", "assets", "Patches");
        // The bundle is whichever file comes first in assets/Patches apart from the version file.
        // The two stray links have names that the build does not make, so they test its clearing
        // up rather than its writing.
        string at = setUp switch
        {
            "a hard link to a source script at OUT/stamp" => Path.Combine(built, "stamp"),
            "a hard link to a source script at a bundle of assets/Patches" =>
                Directory.GetFiles(patches).First(path => Path.GetFileName(path) != "version"),
            "a link to a source folder in assets/Patches" => Path.Combine(patches, "stray"),
            _ => Path.Combine(built, "cache", "stray"),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        // The tool that makes hard links fails where a file already stands, so the stamp or bundle
        // of the first build goes first.
        File.Delete(at);
        if (setUp.StartsWith("a hard link", StringComparison.Ordinal))
            HardLink(script, at);
        else
            Directory.CreateSymbolicLink(at, Path.Combine(content, "Text"));
        // Paths and texts are both kept, so a deleted, added or changed source file shows up in
        // the comparison.
        var sources = Directory.GetFiles(content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => $"{path} {File.ReadAllText(path)}").ToList();

        Assert.Equal(0, Run(content, "--out", built).Code);

        Assert.Equal(sources, Directory.GetFiles(content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => $"{path} {File.ReadAllText(path)}"));
        // This binds the two folder-link cases alone: the stray link must be gone while the folder
        // it led to is still whole. For a hard link the first half is false, and the assertion
        // holds whatever stands at the path.
        Assert.False(setUp.StartsWith("a link", StringComparison.Ordinal) && Path.Exists(at));
    }

    /// <summary>
    /// The build has to look through what already lies in the folders, as none of these copies
    /// comes from the sources. The row for another version's folder puts the copy under 1.2.3 while
    /// 1.2.4 is being built.
    /// </summary>
    [Theory]
    [InlineData("the package folder", "a hard link")]
    [InlineData("the package folder", "a copy")]
    [InlineData("--publish", "a hard link")]
    [InlineData("--publish", "a copy")]
    [InlineData("another version's folder", "a copy")]
    [InlineData("the package's resources.bundle", "a hard link")]
    [InlineData("a folder linked into --publish", "a copy")]
    [InlineData("a folder linked into the package", "a copy")]
    public void TheKeyAlreadyInWhatShipsOrIsServedFailsTheBuildAndWritesNothing(string folder, string form)
    {
        string built = Path.Combine(ScratchFolder, "built"), key = Path.Combine(ScratchFolder, "own-key");
        SigningKey.Make(key);
        string[] arguments = [_source.Root, "--out", built, "--signing-key", key];
        Assert.Equal(0, Run(arguments).Code);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        string at = folder switch
        {
            "the package folder" => Path.Combine(built, "package", "notes.txt"),
            "--publish" => Path.Combine(built, "publish", "notes.txt"),
            "the package's resources.bundle" => Path.Combine(built, "package", "resources.bundle"),
            "a folder linked into --publish" => Path.Combine(built, "publish", "shared", "notes.txt"),
            "a folder linked into the package" => Path.Combine(built, "package", "assets", "extra", "notes.txt"),
            _ => Path.Combine(built, "publish", "1.2.3", "Android", "Resources", "notes.txt"),
        };

        // A content server and a packer go through links as through folders.
        if (folder.StartsWith("a folder linked", StringComparison.Ordinal))
        {
            string shared = Directory.CreateDirectory(Path.Combine(ScratchFolder, "shared")).FullName;
            // The copy itself lies in a folder outside the results, and the link makes it
            // reachable through at. The fault must name that reachable path, as the StartsWith
            // below checks.
            Directory.CreateSymbolicLink(Path.GetDirectoryName(at)!, shared);
        }
        // Matters for resources.bundle, which the first build made: neither the link tool nor
        // File.Copy replaces a file that is there.
        File.Delete(at);
        if (form == "a hard link")
            HardLink(key, at);
        else
            File.Copy(key, at);
        var before = Disk();

        var (code, errors) = Run(arguments);

        Assert.Equal(1, code);
        Assert.StartsWith($"{at}: this ", errors);
        Assert.Contains("signing key", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// No build runs beforehand, so the equal snapshots also show that a refused first build leaves
    /// no package, key or stamp behind.
    /// </summary>
    [Theory]
    [InlineData("a file at PUBLISH/1.2.3", "this is in the way of a folder that the build makes")]
    [InlineData("a file at PUBLISH/1.2.3/Android", "this is in the way of a folder that the build makes")]
    [InlineData("a folder at the package's resources.bundle", "a folder is in the way of a file of the build")]
    [InlineData("a file at OUT/cache", "this is in the way of a folder that the build makes")]
    [InlineData("a pipe at OUT/stamp", "this is no regular file, where the build writes one")]
    public void WhatIsInTheWayDeeperFailsTheBuildBeforeItWritesAnything(string setUp, string fault)
    {
        string built = Path.Combine(ScratchFolder, "built"), publish = Path.Combine(ScratchFolder, "served");
        string at = setUp switch
        {
            "a file at PUBLISH/1.2.3" => Path.Combine(publish, "1.2.3"),
            "a file at PUBLISH/1.2.3/Android" => Path.Combine(publish, "1.2.3", "Android"),
            "a file at OUT/cache" => Path.Combine(built, "cache"),
            "a pipe at OUT/stamp" => Path.Combine(built, "stamp"),
            _ => Path.Combine(built, "package", "resources.bundle"),
        };
        // A UI package is the kind of source whose conversion the cache keeps.
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
        // Makes the folders above the obstacle and no more: for PUBLISH/1.2.3/Android that is
        // served/1.2.3, in which Android then becomes a file.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        if (setUp.StartsWith("a file", StringComparison.Ordinal))
            File.WriteAllText(at, "in the way");
        else if (setUp.StartsWith("a pipe", StringComparison.Ordinal))
            MakePipe(at);
        else
            Directory.CreateDirectory(at);
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", built, "--publish", publish);

        Assert.Equal(1, code);
        Assert.StartsWith($"{at}: {fault}", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// The sources stay the same between the two builds, so the clearing up must not depend on new
    /// content. What counts is the name: a leftover of resources.bundle, which the build writes,
    /// goes, while notes.1234.new belongs to no file of the build and stays.
    /// </summary>
    [Fact]
    public void AScratchFileThatAKilledBuildLeftInThePackageIsGoneAfterTheNextBuild()
    {
        string built = Path.Combine(ScratchFolder, "built");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        string package = Path.Combine(built, "package");
        string torn = Path.Combine(package, "resources.bundle.1234.new"), other = Path.Combine(package, "notes.1234.new");
        string leftInOutput = Path.Combine(built, "scratch", "7.1234.new");
        File.WriteAllBytes(torn, [1, 2, 3]);
        File.WriteAllBytes(other, [4]);
        Directory.CreateDirectory(Path.GetDirectoryName(leftInOutput)!);
        File.WriteAllBytes(leftInOutput, [5]);

        Assert.Equal(0, Run(_source.Root, "--out", built).Code);

        Assert.False(File.Exists(torn));
        Assert.False(File.Exists(leftInOutput));
        Assert.True(File.Exists(other));
        Assert.Equal([other], Directory.GetFiles(package, "*.new", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Reading either thing would hang instead of failing: a pipe with no writer blocks, and
    /// /dev/zero has no end. The kind of entry must therefore be checked before it is opened.
    /// </summary>
    [Theory]
    [InlineData("a pipe", "this is no regular file, where the build writes one")]
    [InlineData("a link to a device", "this is a link where the build writes a file")]
    public void WhatTakesTheCacheFilesPlaceIsNeverReadAndFailsTheBuild(string setUp, string fault)
    {
        string built = Path.Combine(ScratchFolder, "built");
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        // The one UI source gives one cache file, and Assert.Single guards that, since its name is
        // not known beforehand.
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(built, "cache")));
        File.Delete(kept);
        if (setUp == "a pipe")
            MakePipe(kept);
        else
            File.CreateSymbolicLink(kept, "/dev/zero");
        // The sources are as the last build saw them, so its stamp goes as well before the run
        // that has to come to the cache file.
        File.Delete(Path.Combine(built, "stamp"));
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", built);

        Assert.Equal(1, code);
        Assert.StartsWith($"{kept}: {fault}", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// With no --signing-key, a first build makes its own key in the output folder. A folder
    /// already holds the name signing-key.new, and the build must still end with a key and without
    /// a word on standard error.
    /// </summary>
    [Fact]
    public void AFolderWhereAFirstBuildCouldPutTheKeysScratchFileDoesNotFailItHalfWay()
    {
        string built = Path.Combine(ScratchFolder, "built");
        Directory.CreateDirectory(Path.Combine(built, "signing-key.new"));

        var (code, errors) = Run(_source.Root, "--out", built);

        Assert.Equal((0, ""), (code, errors));
        Assert.True(File.Exists(Path.Combine(built, "signing-key")));
    }

    /// <summary>
    /// The system does not rename a file from one mount to another, even when both show the same
    /// disk. A scratch file in the output folder thus cannot simply be renamed into this package
    /// folder, and the build needs another way that leaves no .new file.
    /// </summary>
    [MountTheory]
    [InlineData("a bind mount")]
    [InlineData("another disk")]
    public void APackageWhereScratchFilesCannotBeMovedToIsStillWrittenWholeAndLeavesNone(string mount)
    {
        string package = Path.Combine(ScratchFolder, "shipped");
        if (mount == "a bind mount")
            MountTheoryAttribute.Bind(Directory.CreateDirectory(Path.Combine(ScratchFolder, "elsewhere")).FullName, package);
        else
            MountTheoryAttribute.MountDisk(package);
        try
        {
            var result = ContentBuilder.Build(new BuildOptions([_source.Root], Path.Combine(ScratchFolder, "built"))
            {
                PackageFolder = package,
            });

            Assert.Equal("1.2.3", File.ReadLines(Path.Combine(package, "assets", "Patches", "version")).First());
            Assert.True(File.Exists(Path.Combine(package, "resources.bundle")));
            // The search covers the whole scratch folder: the output, the mounted package and, for
            // the bind mount, the folder behind it.
            Assert.Empty(Directory.GetFiles(ScratchFolder, "*.new", SearchOption.AllDirectories));
            Assert.False(result.WasUpToDate);
        }
        finally
        {
            MountTheoryAttribute.Unbind(package);
        }
    }

    private static void HardLink(string file, string at) => RunTool("ln", file, at);

    private static void MakePipe(string at) => RunTool("mkfifo", at);

    /// <summary>
    /// The arguments are passed one by one, without a shell, so a path with spaces needs no
    /// quoting. A tool that fails ends the test here, before a missing link or pipe could make a
    /// later assertion misleading.
    /// </summary>
    private static void RunTool(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
