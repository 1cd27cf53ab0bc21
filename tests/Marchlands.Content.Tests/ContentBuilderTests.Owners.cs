/*
 * Runs the content builder against scratch folders that earlier builds, links and a user's own
 * files have shaped, and checks which of them it goes on using and which it refuses. A test fills
 * folders with real builds, alters them by hand, raises the version, and then runs the build that
 * it judges. A refusal must give exit code 1, an error that names the folder, and a Disk() listing
 * equal to the one taken just before the run, so nothing may be changed between that listing and
 * the run. The case texts are more than labels: the tests search them for words to choose their
 * steps, so rewording a case can change what it sets up.
 */
namespace Marchlands.Content.Tests;

// What makes a folder the build's own beside its mark: what builds left in it, wherever a link leads to it; and what it
// never takes, another build's folder that a result is named inside, or a user's file named like a scratch file.
public sealed partial class ContentBuilderTests
{
    [Theory]
    [InlineData("made before marks, its stamp deleted")]
    [InlineData("made before marks, its lock deleted")]
    [InlineData("made before marks, its package moved to another folder and linked back")]
    [InlineData("made before marks, its cache moved to another folder and linked back")]
    [InlineData("marked, its package moved to another folder and linked back")]
    [InlineData("marked, its cache moved to another folder and linked back")]
    [InlineData("made before marks, its cache moved to another folder and linked back, killed while the build marked it")]
    public void AnOutputFolderThatBuildsFilledKeepsBuildingWithoutItsStampOrThroughALinkBack(string setUp)
    {
        string home = InScratch("home"), elsewhere = InScratch("elsewhere");
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
        Assert.Equal(0, Run(_source.Root, "--out", home).Code);
        // The user's file makes the parent folder that the later move needs, and it stays outside
        // "moved", so Beside() watches it.
        new SourceFolder(elsewhere).Write("notes.txt", "mine");
        // This comes before the half-made marks further down, because ForgetMarks would delete
        // those too.
        if (setUp.StartsWith("made before marks", StringComparison.Ordinal))
            ForgetMarks(home);
        if (setUp.EndsWith("deleted", StringComparison.Ordinal))
            File.Delete(Path.Combine(home, setUp.Contains("stamp", StringComparison.Ordinal) ? "stamp" : "lock"));
        else
            MoveAndLinkBack(Path.Combine(home, setUp.Contains("package", StringComparison.Ordinal) ? "package" : "cache"),
                Path.Combine(elsewhere, "moved"));

        // A build marks --out first, then the cache where a link leads it; a kill between leaves the cache's mark half written.
        if (setUp.EndsWith("killed while the build marked it", StringComparison.Ordinal))
        {
            // The output folder's mark is whole, while the cache has only a scratch file with the
            // mark's first words. The next build must take up the cache from that state.
            File.WriteAllBytes(Path.Combine(home, BuildMark.FileName), BuildMark.TextOf(BuildMark.Kinds.Output));
            File.WriteAllText(Path.Combine(elsewhere, "moved", BuildMark.FileName + ".4242.new"), "This folder");
        }

        // The sources, and a tree beside the output folder: all but the results that the build owns.
        List<string> Beside() => [.. Disk().Where(entry => !entry.StartsWith(home, StringComparison.Ordinal)
            && !entry.StartsWith(Path.Combine(elsewhere, "moved"), StringComparison.Ordinal))];
        // The first round meets the folder as it was set up, the second meets what the first round
        // left. The last digit of the version becomes the scale, 4 and then 5, so the menu differs
        // from the 2 first built and from the round before.
        foreach (string version in new[] { "1.2.4", "1.2.5" })
        {
            _source.Write("UI/Menu.ui.json", $$"""{ "styles": { "a": { "scale": {{version[^1]}} } } }""")
                .Write("content.json", $$"""{ "version": "{{version}}" }""");
            // Taken after the sources are written, so a difference can only come from the build.
            var beside = Beside();
            Assert.Equal((0, ""), Run(_source.Root, "--out", home));
            // Read through home, and so through the link where the package was moved: the build
            // must have renewed the package there.
            Assert.Equal(version, File.ReadLines(Path.Combine(home, "package", "assets", "Patches", "version")).First());
            Assert.Equal(beside, Beside());
        }

        // 1.2.3 is the version of the first build, made before content.json was rewritten; later
        // builds must leave it published.
        Assert.True(Directory.Exists(Path.Combine(home, "publish", "1.2.3")));
    }

    [Theory]
    [InlineData("--out in another build's package", "other/package", "an output folder")]
    [InlineData("--out in another build's cache", "other/cache", "an output folder")]
    [InlineData("--out through a link into another build's package", "to-other/package", "an output folder")]
    [InlineData("--out in another build's publish folder", "other-www/mine", "a publish folder")]
    [InlineData("--publish in another build's package", "other/package/www", "an output folder")]
    [InlineData("--publish in another build's cache", "other/cache/www", "an output folder")]
    public void AResultNamedInsideAnotherBuildsFolderIsRefusedAndChangesNothing(string setUp, string at, string markedAs)
    {
        // This build leaves an output folder and, apart from it, a publish folder, so the cases
        // can run into either kind of mark.
        Assert.Equal(0, Run(_source.Root, "--out", InScratch("other"), "--publish", InScratch("other-www")).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        // The target is relative to the link's own folder, so to-other/package leads to
        // other/package.
        Directory.CreateSymbolicLink(InScratch("to-other"), "other");
        string[] arguments = setUp.StartsWith("--out", StringComparison.Ordinal)
            ? [_source.Root, "--out", InScratch(at)]
            : [_source.Root, "--out", InScratch("home"), "--publish", InScratch(at)];
        var before = Disk();

        var (code, errors) = Run(arguments);

        // The error opens with the path as it was given, even through the link, while the
        // enclosing folder is named by its real place: to-other/package is said to lie inside
        // other.
        Assert.Equal((1, true), (code, errors.StartsWith(InScratch(at) + ":", StringComparison.Ordinal)));
        Assert.Contains($"lies inside {(setUp.Contains("publish folder", StringComparison.Ordinal)
            ? InScratch("other-www") : InScratch("other"))}", errors, StringComparison.Ordinal);
        Assert.Contains($"which bears a build's mark as {markedAs}", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A publish folder inside another build's output folder is accepted when it is that build's
    /// own publish folder, unlike a new folder inside its package or cache.
    /// </summary>
    [Fact]
    public void APublishFolderThatAnotherBuildKeepsInItsOutputFolderIsSharedWithIt()
    {
        string other = InScratch("other");
        Assert.Equal(0, Run(_source.Root, "--out", other).Code);
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");

        // The second build is handed the first one's key, so both sign what they put in the shared
        // folder with the same key.
        Assert.Equal((0, ""), Run(_source.Root, "--out", InScratch("home"), "--publish", Path.Combine(other, "publish"),
            "--signing-key", Path.Combine(other, "signing-key")));
        // The shared folder now holds 1.2.4 from the other build, so this version must be above
        // that one to be accepted.
        _source.Write("content.json", """{ "version": "1.2.5" }""");
        Assert.Equal((0, ""), Run(_source.Root, "--out", other));

        // Sorted because the file system promises no order. 1.2.4 comes from the build in home,
        // the other two from the folder's owner.
        Assert.Equal(["1.2.3", "1.2.4", "1.2.5"], Directory.GetDirectories(Path.Combine(other, "publish"))
            .Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("another build's output folder moved in as the package", "package", "other", "an output folder")]
    [InlineData("another build's output folder moved in as the cache", "cache", "other", "an output folder")]
    [InlineData("another build's output folder moved in as the publish folder", "publish", "other", "an output folder")]
    [InlineData("another build's publish folder moved in as the package", "package", "other-www", "a publish folder")]
    public void AFolderInTheOutputFolderThatBearsAnotherKindsMarkIsRefusedAndChangesNothing(
        string setUp, string at, string moved, string markedAs)
    {
        string home = InScratch("home");
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
        Assert.Equal(0, Run(_source.Root, "--out", home).Code);
        Assert.Equal(0, Run(_source.Root, "--out", InScratch("other"), "--publish", InScratch("other-www")).Code);
        // The version rises with the edit, since changed sources under a version already published
        // would be refused for that reason instead.
        _source.Write("Lua/GameStart.lua", "return 8").Write("content.json", """{ "version": "1.2.4" }""");
        // A move needs a free name, so the build's own folder goes first. The delete throws if the
        // first build did not make that folder.
        Directory.Delete(Path.Combine(home, at), recursive: true);
        Directory.Move(InScratch(moved), Path.Combine(home, at));
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", home);

        Assert.Equal((1, true), (code, errors.StartsWith(Path.Combine(home, at) + ":", StringComparison.Ordinal)));
        // The text stops at "not as a" so that it fits whichever kind was expected at that place.
        Assert.Contains($"bears a build's mark as {markedAs}, not as a", errors, StringComparison.Ordinal);
        Assert.DoesNotContain(setUp, errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    [Theory]
    [InlineData("a version file that names no bundle, beside a user's film")]
    [InlineData("a version file whose bundles are not there, beside a user's film")]
    [InlineData("a folder named as the mark, in the cache of an output folder made before marks, its stamp deleted")]
    public void AUsersFolderThatOnlyLooksLikeABuildsIsRefusedAndKeepsItsFiles(string setUp)
    {
        string proj = InScratch("proj");
        var mine = new SourceFolder(proj);
        if (setUp.StartsWith("a version file", StringComparison.Ordinal))
        {
            // One version file has only its version line; the other also lists an Android entry
            // for which no file is written. Neither proves that a build made the package.
            mine.Write("package/assets/Video/intro.mp4", "my film").Write("package/settings.json", "{}")
                .Write("package/assets/Patches/version", setUp.Contains("no bundle", StringComparison.Ordinal)
                    ? "1.0\n" : "1.0\nAndroid\t0123456789abcdef0123456789abcdef\t512\n");
        }
        else
        {
            _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");
            Assert.Equal(0, Run(_source.Root, "--out", proj).Code);
            // Mark files must go before the folder of the same name is made, as a folder cannot be
            // created where a file has its name.
            ForgetMarks(proj);
            File.Delete(Path.Combine(proj, "stamp"));
            mine.Write($"cache/{BuildMark.FileName}/notes.txt", "mine");
            _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 3 } } }""")
                .Write("content.json", """{ "version": "1.2.4" }""");
        }

        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", proj);

        Assert.Equal((1, true), (code, errors.Contains("which no build made", StringComparison.Ordinal)));
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A cache that lies inside a package or publish folder is accepted when the same build owns
    /// both. The second version matters because it meets the marks and files that the first one
    /// left.
    /// </summary>
    [Theory]
    [InlineData("--publish")]
    [InlineData("the package")]
    public void ACacheLinkedIntoThisBuildsOwnPackageOrPublishFolderKeepsBuilding(string into)
    {
        string home = InScratch("home"), www = InScratch("www"), package = InScratch("package");
        string cache = Path.Combine(into == "--publish" ? www : package, "cache");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(package);
        // In the --publish case this also makes www, so the first build finds a publish folder
        // that already holds an empty cache folder.
        Directory.CreateDirectory(cache);
        Directory.CreateSymbolicLink(Path.Combine(home, "cache"), cache);
        Directory.CreateSymbolicLink(Path.Combine(home, "package"), package);
        _source.Write("UI/Menu.ui.json", """{ "styles": { "a": { "scale": 2 } } }""");

        foreach (string version in new[] { "1.2.3", "1.2.4" })
        {
            _source.Write("content.json", $$"""{ "version": "{{version}}" }""");
            Assert.Equal((0, ""), Run(_source.Root, "--out", home, "--publish", www));
        }
    }

    [Theory]
    [InlineData("a user's .gitignore.new in a folder given as --out", "proj/.gitignore.new", 0)]
    [InlineData("a user's .content-build.new in a folder given as --publish", "www/.content-build.new", 0)]
    [InlineData("a scratch name of the .gitignore in a user's folder linked as the cache", "mine/.gitignore.4242.new", 1)]
    public void AUsersFileNamedLikeABuildsScratchFileIsKept(string setUp, string file, int exitCode)
    {
        string proj = InScratch("proj");
        new SourceFolder(ScratchFolder).Write(file, "mine");
        string[] arguments = setUp.Contains("--publish", StringComparison.Ordinal)
            ? [_source.Root, "--out", InScratch("home"), "--publish", InScratch("www")]
            : [_source.Root, "--out", proj];
        if (setUp.Contains("cache", StringComparison.Ordinal))
        {
            // In this case the user's file lies in mine, so proj does not exist yet and the link
            // needs it.
            Directory.CreateDirectory(proj);
            Directory.CreateSymbolicLink(Path.Combine(proj, "cache"), InScratch("mine"));
        }

        var before = Disk();

        var (code, errors) = Run(arguments);

        Assert.Equal(exitCode, code);
        // Checked after successful builds as well: a build that writes its own files beside the
        // user's must still leave this one alone.
        Assert.Equal("mine", File.ReadAllText(InScratch(file)));
        // Only a refused build must leave the whole disk as it was; a successful one adds its
        // results.
        if (exitCode != 0)
        {
            Assert.Contains($"{Path.Combine(proj, "cache")} leads to {InScratch("mine")}, which bears no build's mark", errors,
                StringComparison.Ordinal);
            Assert.Equal(before, Disk());
        }
    }

    /// <summary>Leaves the folders as a build left them before builds marked theirs.</summary>
    private void ForgetMarks(string home)
    {
        // Takes files whose names start with a dot anywhere in the scratch folder, not just in
        // home, so a test must write dot files that it wants to keep after this call.
        foreach (string mark in Directory.GetFiles(ScratchFolder, ".*", SearchOption.AllDirectories))
            File.Delete(mark);
        // Fails here if the mark's name no longer fits the pattern, rather than letting a case run
        // on a folder that is still marked.
        Assert.False(File.Exists(Path.Combine(home, BuildMark.FileName)));
    }

    /// <summary>
    /// The folder moves first, which frees its name for the link. The parent of the new place must
    /// exist, and the new place itself must not.
    /// </summary>
    private static void MoveAndLinkBack(string folder, string to)
    {
        Directory.Move(folder, to);
        // The target is counted from the folder that holds the link: home/cache moved to
        // elsewhere/moved becomes a link to ../elsewhere/moved.
        Directory.CreateSymbolicLink(folder, Path.GetRelativePath(Path.GetDirectoryName(folder)!, to));
    }
}
