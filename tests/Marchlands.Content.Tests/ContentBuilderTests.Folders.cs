/*
 * Runs the content builder on folders that hold a user's files, links, mounts or the remains of a
 * killed build, and checks what it refuses and what it takes as its own. A test sets up the disk,
 * and where nothing may change it takes a picture with Disk(), runs the build and compares. A
 * refusal means exit code 1, an error that names the folder, and a disk left as it was. Tests that
 * build twice change the sources and the version in between, so that the second build has work to
 * do. Mounts are undone in a finally block, whatever the outcome.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Marchlands.Content.Tests;

// What the build may empty or replace in the folders that it is given: only what a build made, and nothing of the user's.
public sealed partial class ContentBuilderTests
{
    /// <summary>
    /// The first value picks the set-up in the switch, and is matched by its exact text. The second
    /// is the folder that the error has to name, below --out or, for the publish case, below the
    /// scratch folder. It is empty for the stamp, where the error names --out itself.
    /// </summary>
    [Theory]
    [InlineData("the cache", "cache")]
    [InlineData("the scratch folder", "scratch")]
    [InlineData("the package's Patches", "package/assets/Patches")]
    [InlineData("the package's Video", "package/assets/Video")]
    [InlineData("the stamp", "")]
    [InlineData("the package's settings, which the build deletes when it ships none", "package")]
    [InlineData("the cache linked to a user's folder", "cache")]
    [InlineData("the package linked to a user's folder", "package/assets/Patches")]
    [InlineData("the cache of a built --out, linked then to a user's folder", "cache")]
    [InlineData("a version folder of --publish", "www/1.2.3/Android/Resources")]
    public void AFolderThatHoldsAUsersFilesWhereTheBuildEmptiesOrReplacesIsRefusedAndKeepsThem(string setUp, string folder)
    {
        string home = InScratch("home"), elsewhere = InScratch("elsewhere");
        string[] arguments = [_source.Root, "--out", home];
        // Writes a user's file and the folders above it, which also makes "home" where the case
        // needs nothing else.
        void Mine(string path, string text = "mine") => new SourceFolder(Path.GetDirectoryName(path)!)
            .Write(Path.GetFileName(path), text);
        switch (setUp)
        {
            case "the cache":
                Mine(Path.Combine(home, "cache", "mine-a"));
                Mine(Path.Combine(home, "cache", "sub", "mine-b"));
                break;
            case "the scratch folder":
                Mine(Path.Combine(home, "scratch", "mine-a"));
                break;
            case "the package's Patches":
                Mine(Path.Combine(home, "package", "assets", "Patches", "mine-b"));
                break;
            case "the package's Video":
                Mine(Path.Combine(home, "package", "assets", "Video", "mine-v.mp4"));
                break;
            case "the package's settings, which the build deletes when it ships none":
                // Here the user's file bears a name that the build itself uses, so the name alone
                // must not make it the build's.
                Mine(Path.Combine(home, "package", "settings.json"), "{}");
                break;
            case "the stamp":
                Mine(Path.Combine(home, "stamp"), "my own stamp collection");
                break;
            case "the cache linked to a user's folder":
                Mine(Path.Combine(elsewhere, "mycache", "mine-a"));
                Directory.CreateDirectory(home);
                // A relative target is resolved from the folder that holds the link, so ".." is
                // the scratch folder.
                Directory.CreateSymbolicLink(Path.Combine(home, "cache"), Path.Combine("..", "elsewhere", "mycache"));
                break;
            case "the package linked to a user's folder":
                Mine(Path.Combine(elsewhere, "pk", "assets", "Patches", "mine-a"));
                Directory.CreateDirectory(home);
                Directory.CreateSymbolicLink(Path.Combine(home, "package"), Path.Combine("..", "elsewhere", "pk"));
                break;
            case "the cache of a built --out, linked then to a user's folder":
                // The menu gives the build something to convert, and so a cache to fill, which is
                // then deleted and replaced by the link.
                _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
                Assert.Equal(0, Run(arguments).Code);
                _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
                Directory.Delete(Path.Combine(home, "cache"), recursive: true);
                // The output folder bears a build's mark by now, but that must not vouch for a
                // folder elsewhere that one of its entries leads to.
                Mine(Path.Combine(elsewhere, "mycache", "mine-a"));
                Directory.CreateSymbolicLink(Path.Combine(home, "cache"), Path.Combine("..", "elsewhere", "mycache"));
                break;
            default:
                // The source's version is 1.2.3, so this is the very folder that the build would
                // publish into.
                Mine(InScratch("www/1.2.3/Android/Resources/mine-a"));
                Mine(InScratch("www/1.2.3/Android/Resources/sub/mine-b"));
                arguments = [.. arguments, "--publish", InScratch("www")];
                break;
        }

        // Taken after the set-up, since one case has run a whole build by now.
        var before = Disk();

        var (code, errors) = Run(arguments);

        // Through a link the build sees only that the folder it leads to bears no mark, not who made what is there.
        string seen = setUp.Contains("linked", StringComparison.Ordinal) ? "which bears no build's mark" : "which no build made";
        Assert.Equal((1, true), (code, errors.Contains(seen, StringComparison.Ordinal)));
        // Only "a version folder of --publish" starts with an "a"; the other names start with
        // "the". For a link the error names the path inside --out, not the folder that it leads
        // to.
        Assert.Contains($"{Path.TrimEndingDirectorySeparator(Path.Combine(setUp.StartsWith('a') ? ScratchFolder : home, folder))}:",
            errors, StringComparison.Ordinal);
        Assert.Contains("a new or empty folder", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A mark is not enough: it has to be of the right kind. A cache that leads to another build's
    /// output or publish folder would otherwise be emptied as if it were a cache.
    /// </summary>
    [Theory]
    [InlineData("cache", "other", "an output folder")]
    [InlineData("cache", "other-www", "a publish folder")]
    [InlineData("package", "other", "an output folder")]
    public void AResultLinkedToAnotherBuildsFolderIsRefusedAndChangesNothing(string linked, string target, string markedAs)
    {
        string home = InScratch("home");
        Assert.Equal(0, Run(_source.Root, "--out", InScratch("other"), "--publish", InScratch("other-www")).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        Directory.CreateDirectory(home);
        Directory.CreateSymbolicLink(Path.Combine(home, linked), Path.Combine("..", target));
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", home);

        Assert.Equal(1, code);
        // The error names the folder behind the link and the kind of its mark, and the next check
        // wants the link itself named in the advice.
        Assert.Contains($"{InScratch(target)}, which bears a build's mark as {markedAs}, not as a", errors, StringComparison.Ordinal);
        Assert.Contains($"make {Path.Combine(home, linked)} lead to a new or empty folder", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    [Fact]
    public void ACacheLinkedToAFolderThatABuildMarkedAsItsCacheKeepsBuilding()
    {
        string home = Path.Combine(ScratchFolder, "home"), mine = Path.Combine(ScratchFolder, "elsewhere", "mycache");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(mine);
        Directory.CreateSymbolicLink(Path.Combine(home, "cache"), mine);
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");

        // The folder behind the link is empty, so the first build may take it and leave its mark
        // there. The second finds its predecessor's conversion in it and is let in by that mark
        // alone.
        Assert.Equal((0, ""), Run(_source.Root, "--out", home));
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 3 } } }""")
            .Write("content.json", """{ "version": "1.2.4" }""");
        Assert.Equal((0, ""), Run(_source.Root, "--out", home));

        // The first build's conversion is stale and goes; the second's stays beside the mark.
        Assert.Single(Directory.GetFiles(mine), path => !path.EndsWith(BuildMark.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void BuildsInARowIntoOneOutAndPublishFolderKeepEveryUserFileBesideThem()
    {
        string home = Path.Combine(ScratchFolder, "home"), www = Path.Combine(ScratchFolder, "www");
        new SourceFolder(home).Write("notes.txt", "mine");
        // "0.9" is laid out like a published version, but no build made it, so it has to stay.
        new SourceFolder(www).Write("index.html", "mine").Write("0.9/Android/Resources/old", "mine");
        var before = Disk();

        Assert.Equal(0, Run(_source.Root, "--out", home, "--publish", www).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        Assert.Equal(0, Run(_source.Root, "--out", home, "--publish", www).Code);

        var after = Disk();
        // The sources are rewritten between the builds, so the whole disk can't be compared. The
        // filter keeps the user's files and the folders, and new entries are allowed.
        Assert.All(before.Where(entry => entry.Contains("mine", StringComparison.Ordinal) || entry.EndsWith('/')),
            entry => Assert.Contains(entry, after));
        // Publishing 1.2.4 must leave 1.2.3 in place.
        Assert.All(new[] { "1.2.3", "1.2.4" }, version => Assert.True(
            File.Exists(Path.Combine(www, version, "Android", "Resources", "version.sig"))));
    }

    [Fact]
    public void AnOutputFolderThatABuildMadeBeforeBuildsMarkedTheirsStillBuilds()
    {
        string home = Path.Combine(ScratchFolder, "home"), www = Path.Combine(ScratchFolder, "www");
        Assert.Equal(0, Run(_source.Root, "--out", home, "--publish", www).Code);
        // Path and hash of each file, to show later that a rebuild of the same version gives the
        // same bytes.
        var built = Files(Path.Combine(home, "package"), Path.Combine(www, "1.2.3"));

        // As a build left its folders before it marked them: no mark, and no file that keeps the output out of version control.
        foreach (string mark in Directory.GetFiles(ScratchFolder, ".*", SearchOption.AllDirectories))
            File.Delete(mark);
        // A scratch file that a killed build could have left. It must neither count as a user's
        // file nor outlive the builds below.
        File.WriteAllBytes(Path.Combine(home, "scratch", "7.1234.new"), [5]);
        // Without the package the next build has to make it again, and can't pass by finding
        // everything up to date.
        Directory.Delete(Path.Combine(home, "package"), recursive: true);

        Assert.Equal(0, Run(_source.Root, "--out", home, "--publish", www).Code);
        Assert.Equal(built, Files(Path.Combine(home, "package"), Path.Combine(www, "1.2.3")));
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        Assert.Equal(0, Run(_source.Root, "--out", home, "--publish", www).Code);
        Assert.Empty(Directory.GetFiles(Path.Combine(home, "scratch")));
    }

    [Fact]
    public void AnOutputFolderInACheckoutKeepsItselfOutOfVersionControl()
    {
        string checkout = Path.Combine(ScratchFolder, "checkout"), content = Path.Combine(checkout, "my-content");
        Git(checkout, "init", "--quiet");
        // The sources are copied into the checkout, so that git has something it should add beside
        // the output that it should not.
        foreach (string file in Directory.GetFiles(_source.Root, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content, Path.GetRelativePath(_source.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // Named from where the builder runs, as the README names them.
        string Relative(string path) => Path.GetRelativePath(Environment.CurrentDirectory, path);
        Assert.Equal(0, Run(Relative(content), "--out", Relative(Path.Combine(checkout, "out"))).Code);

        // A dry run lists what git would add, a line for each file, and leaves the index alone.
        string[] added = Git(checkout, "add", "-A", "--dry-run").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Shows that git does list files here. Without this and the check for the key, the last
        // check would also pass on an empty list or an empty output folder.
        Assert.Contains("add 'my-content/content.json'", added);
        Assert.True(File.Exists(Path.Combine(checkout, "out", "signing-key")));
        Assert.DoesNotContain(added, line => line.Contains("'out/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The kill falls at three points: with the mark alone, with the mark and a half-written
    /// .gitignore, and with the half-written .gitignore alone. The two conditions below turn the
    /// names into these files, and the lock is there in each case.
    /// </summary>
    [Theory]
    [InlineData("killed once it had marked the folder")]
    [InlineData("killed while it wrote the file that keeps version control out")]
    [InlineData("killed while it wrote that file, before it marked the folder")]
    public void AnOutputFolderThatABuildWasKilledInWhileItMarkedItKeepsItselfOutOfVersionControl(string killed)
    {
        string checkout = Path.Combine(ScratchFolder, "checkout"), home = Path.Combine(checkout, "out");
        Git(checkout, "init", "--quiet");

        // What the build left: its lock, and its mark or the scratch file of its .gitignore, as the kill found them.
        var left = new SourceFolder(home).Write("lock", "");
        if (killed != "killed while it wrote that file, before it marked the folder")
            File.WriteAllBytes(Path.Combine(home, BuildMark.FileName), BuildMark.TextOf(BuildMark.Kinds.Output));
        if (killed != "killed once it had marked the folder")
            left.Write(".gitignore.4242.new", "# The content builder's");

        // The next build has to finish what the killed one began. If it took the mark as proof
        // that the folder was complete, the .gitignore would stay missing and git would offer the
        // signing key.
        Assert.Equal((0, ""), Run(_source.Root, "--out", home));

        Assert.True(File.Exists(Path.Combine(home, "signing-key")));
        Assert.DoesNotContain("out/", Git(checkout, "add", "-A", "--dry-run"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The values are where the user's folder is mounted in --out, the file in it, and the folder
    /// that the error has to name. That is the one the build would empty, so a mounted "package" is
    /// reported as package/assets/Video.
    /// </summary>
    [MountTheory]
    [InlineData("cache", "mine-a", "cache")]
    [InlineData("package", "assets/Video/mine-v.mp4", "package/assets/Video")]
    [InlineData("package/assets/Patches", "mine-a", "package/assets/Patches")]
    [InlineData("publish", "1.2.4/Android/Resources/mine-a", "publish/1.2.4/Android/Resources")]
    public void AUsersFolderMountedInABuiltOutputFolderIsNotTheBuildsOwn(string at, string file, string emptied)
    {
        string home = Path.Combine(ScratchFolder, "home"), mine = Path.Combine(ScratchFolder, "mine");
        // Builds first, so that the folder around the mount bears a mark. A mount is no link and
        // looks like a plain folder, so the build has to judge it by what is in it.
        Assert.Equal(0, Run(_source.Root, "--out", home).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        new SourceFolder(mine).Write(file, "mine");
        string mounted = Path.Combine(home, at);
        MountTheoryAttribute.Bind(mine, mounted);
        try
        {
            var before = Disk();

            // Without --publish the versions go to "publish" below --out, and the sources are at
            // 1.2.4 by now, which is where the last case puts its file.
            var (code, errors) = Run(_source.Root, "--out", home);

            Assert.Equal((1, true), (code, errors.Contains("which no build made", StringComparison.Ordinal)));
            Assert.StartsWith(Path.Combine(home, emptied) + ":", errors, StringComparison.Ordinal);
            Assert.Equal(before, Disk());
        }
        finally
        {
            MountTheoryAttribute.Unbind(mounted);
        }
    }

    [MountTheory]
    [InlineData("cache")]
    [InlineData("scratch")]
    public void ADiskOfItsOwnMountedForTheCacheOrTheScratchFolderKeepsBuilding(string at)
    {
        string home = Path.Combine(ScratchFolder, "home"), mounted = Path.Combine(home, at);
        // Mounted before the first build, so the build meets a folder that it did not create and
        // that is the root of another disk.
        MountTheoryAttribute.MountDisk(mounted);
        try
        {
            _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
            Assert.Equal(0, Run(_source.Root, "--out", home).Code);
            // A leftover that the second build has to clear away on the mounted disk as it does
            // elsewhere.
            File.WriteAllBytes(Path.Combine(home, "scratch", "7.1234.new"), [5]);
            _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 3 } } }""")
                .Write("content.json", """{ "version": "1.2.4" }""");

            Assert.Equal((0, ""), Run(_source.Root, "--out", home));
            Assert.Single(Directory.GetFiles(Path.Combine(home, "cache")), path => !path.EndsWith(".content-build", StringComparison.Ordinal));
            // Looks for leftovers only, since other files, such as a mark, may stay in a scratch
            // folder that is mounted.
            Assert.DoesNotContain(Directory.GetFiles(Path.Combine(home, "scratch")), path => path.EndsWith(".new", StringComparison.Ordinal));
        }
        finally
        {
            MountTheoryAttribute.Unbind(mounted);
        }
    }

    [MountTheory]
    [InlineData("a build made")]
    [InlineData("that no build made")]
    public void AReadOnlyOutputFolderFailsTheBuildAtOnce(string setUp)
    {
        string home = Path.Combine(ScratchFolder, "home"), seen = Path.Combine(ScratchFolder, "seen");
        Directory.CreateDirectory(home);
        // The first build writes through "home", which stays writable. Only the view of it at
        // "seen" refuses writes, so both cases reach the same failure from a filled and from an
        // empty folder.
        if (setUp == "a build made")
            Assert.Equal(0, Run(_source.Root, "--out", home).Code);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        MountTheoryAttribute.BindReadOnly(home, seen);
        try
        {
            var before = Disk();

            // Another build holding the lock is waited for, minutes long; a disk that takes no writes is not.
            var build = Task.Run(() => Run(_source.Root, "--out", seen));
            // The wait is bounded, so that a build that keeps trying for the lock fails the test
            // and does not hang it.
            Assert.True(build.Wait(TimeSpan.FromSeconds(60)), "the build still waits");

            Assert.Equal((1, true), (build.Result.Code, build.Result.Errors.Contains("Read-only", StringComparison.Ordinal)));
            Assert.Equal(before, Disk());
        }
        finally
        {
            MountTheoryAttribute.Unbind(seen);
        }
    }

    /// <summary>
    /// "www" is there on the read-only disk, while "www/served" would have to be created, so the
    /// failure comes from writing in a folder in one case and from making it in the other.
    /// </summary>
    [MountTheory]
    [InlineData("www")]
    [InlineData("www/served")]
    public void APublishFolderOnADiskThatTakesNoWritesFailsTheBuildAndWritesNothing(string publish)
    {
        string home = Path.Combine(ScratchFolder, "home"), seen = Path.Combine(ScratchFolder, "seen");
        Directory.CreateDirectory(Path.Combine(ScratchFolder, "disk", "www"));
        MountTheoryAttribute.BindReadOnly(Path.Combine(ScratchFolder, "disk"), seen);
        try
        {
            var before = Disk();

            var (code, errors) = Run(_source.Root, "--out", home, "--publish", Path.Combine(seen, publish));

            Assert.Equal((1, true), (code, errors.StartsWith(Path.Combine(seen, publish), StringComparison.Ordinal)));
            Assert.Contains("Read-only", errors, StringComparison.Ordinal);
            // The output folder did not exist before the run and could have been written, so the
            // build has to find the fault in --publish before it makes --out.
            Assert.Equal(before, Disk());
        }
        finally
        {
            MountTheoryAttribute.Unbind(seen);
        }
    }

    /// <summary>
    /// Names the folder in which the kill fell. For "www" the output folder is already marked, as
    /// the build marks --out first.
    /// </summary>
    [Theory]
    [InlineData("home")]
    [InlineData("www")]
    public void AFirstBuildKilledWhileItMarkedItsFolderLeavesOneThatTheNextBuildTakesAsItsOwn(string killedIn)
    {
        string home = Path.Combine(ScratchFolder, "home"), www = Path.Combine(ScratchFolder, "www");
        string[] arguments = [_source.Root, "--out", home, "--publish", www];

        // The lock is taken and the mark's scratch file half written, in --out or, once --out is marked, in --publish.
        new SourceFolder(home).Write("lock", "");
        Directory.CreateDirectory(www);
        if (killedIn == "www")
            File.WriteAllBytes(Path.Combine(home, BuildMark.FileName), BuildMark.TextOf(BuildMark.Kinds.Output));
        File.WriteAllText(Path.Combine(ScratchFolder, killedIn, BuildMark.FileName + ".4242.new"), "This folder");

        var (code, errors) = Run(arguments);

        // A lock file left behind doesn't block the next build, and a half-written mark doesn't
        // pass for a user's file.
        Assert.Equal((0, ""), (code, errors));
        Assert.Empty(Directory.GetFiles(ScratchFolder, "*.new", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The values are the set-up, the path that the error has to start with, and the fault that it
    /// reports. For a publish folder below a broken link or a file, the path is that of the
    /// obstacle: "www" or "a-file", not "served" below it.
    /// </summary>
    [Theory]
    [InlineData("--out a link that leads nowhere", "home", "which is not there")]
    [InlineData("--out a link round in a circle", "home", "which is not there")]
    [InlineData("--publish a link that leads nowhere", "www", "which is not there")]
    [InlineData("--publish below a link that leads nowhere", "www", "which is not there")]
    [InlineData("--publish below a file", "a-file", "this is a file, in the way of --publish")]
    [InlineData("the cache a link that leads nowhere", "home/cache", "which is not there")]
    [InlineData("the package a link that leads nowhere", "home/package", "which is not there")]
    public void AResultThatCannotBeMadeWhereItIsNamedFailsTheBuildBeforeItWritesAnything(string setUp, string at, string fault)
    {
        // Nothing ever creates "gone", so each link into it leads nowhere.
        string home = InScratch("home"), gone = InScratch("gone");
        string[] arguments = [_source.Root, "--out", home];
        switch (setUp)
        {
            case "--out a link that leads nowhere":
                Directory.CreateSymbolicLink(home, Path.Combine(gone, "out"));
                break;
            case "--out a link round in a circle":
                // The link's target is its own name, so following it never arrives.
                Directory.CreateSymbolicLink(home, "home");
                break;
            case "--publish a link that leads nowhere":
                Directory.CreateSymbolicLink(InScratch("www"), Path.Combine(gone, "www"));
                arguments = [.. arguments, "--publish", InScratch("www")];
                break;
            case "--publish below a link that leads nowhere":
                Directory.CreateSymbolicLink(InScratch("www"), Path.Combine(gone, "www"));
                arguments = [.. arguments, "--publish", InScratch("www/served")];
                break;
            case "--publish below a file":
                File.WriteAllText(InScratch("a-file"), "not a folder");
                arguments = [.. arguments, "--publish", InScratch("a-file/served")];
                break;
            default:
                // The last two cases need a finished build, whose cache or package is then swapped
                // for a broken link. The menu makes sure that there is a conversion in the cache.
                _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
                Assert.Equal(0, Run(arguments).Code);
                _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
                Directory.Delete(InScratch(at), recursive: true);
                Directory.CreateSymbolicLink(InScratch(at), Path.Combine(gone, "moved"));
                break;
        }

        var before = Disk();

        var (code, errors) = Run(arguments);

        Assert.Equal((1, true), (code, errors.Contains(fault, StringComparison.Ordinal)));
        Assert.StartsWith(InScratch(at) + ":", errors, StringComparison.Ordinal);
        // A broken link is neither a file nor a folder, so this message would send the user
        // looking for a file that isn't there.
        Assert.DoesNotContain("is a file, not a folder", errors, StringComparison.Ordinal);
        // Equal pictures also mean that the build has not created the target of a broken link.
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// Gives a line of path and SHA-256 for each file below the folders. The ordinal sort makes two
    /// lists comparable, whatever order the file system returns its entries in.
    /// </summary>
    private static List<string> Files(params string[] folders) =>
    [
        .. folders.SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path} {Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))}"),
    ];

    /// <summary>
    /// Runs git in the folder and returns what it printed, failing the test on any exit code but 0.
    /// The folder is created first because git's -C needs one that exists.
    /// </summary>
    private static string Git(string folder, params string[] arguments)
    {
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("git", ["-C", folder, .. arguments]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        // Read to the end before waiting: git would block on a full pipe, and the wait would never
        // return.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
