using System.Diagnostics;

namespace Marchlands.Content.Tests;

// A key that version control would take is shared with the checkout, as one among the sources is.
public sealed partial class ContentBuilderTests
{
    /// <summary>
    /// A key named in a git work tree, beside the sources as a user keeps them; the repository's own settings may name a
    /// command, or hold a pipe where git reads, and neither may run or stop the build.
    /// </summary>
    [Theory]
    [InlineData("a key that git would take", "my.key: git would take this signing key")]
    [InlineData("a key that git tracks, though it is ignored", "my.key: git would take this signing key")]
    [InlineData("a link outside the work tree to a key in it", "my.key: git would take this signing key")]
    [InlineData("a key that git would take, in a work tree whose settings name a command", "my.key: git would take")]
    [InlineData("a key beside a pipe where git reads what it ignores", "my.key: git did not say")]
    [InlineData("a key that git ignores", null)]
    [InlineData("a key that git would take, where git is not installed", null)]
    [InlineData("a key outside any work tree, built where the environment names a repository for git", null)]
    [InlineData("a key that git would take, built where the environment names another repository for git", "my.key: git would take")]
    [InlineData("a key that git would take, below a folder where the environment stops git's search", "my.key: git would take")]
    public void ASigningKeyThatGitWouldTakeIsRefusedNamingIt(string setUp, string? fault)
    {
        string checkout = InScratch("checkout"), ran = InScratch("ran"), other = InScratch("other");
        string key = setUp.Contains("outside any", StringComparison.Ordinal) ? Path.Combine(InScratch("keys"), "my.key")
            : setUp.Contains("stops", StringComparison.Ordinal) ? Path.Combine(checkout, "keys", "my.key")
            : Path.Combine(checkout, "my.key");
        Directory.CreateDirectory(Path.GetDirectoryName(key)!);
        Git(checkout, "init", "--quiet");
        Git(other, "init", "--quiet");
        SigningKey.Make(key);
        if (setUp.Contains("ignore", StringComparison.Ordinal) && !setUp.Contains("pipe", StringComparison.Ordinal))
            File.WriteAllText(Path.Combine(checkout, ".gitignore"), "*.key\n");
        if (setUp.Contains("tracks", StringComparison.Ordinal))
            Git(checkout, "add", "--force", "my.key");
        if (setUp.Contains("a command", StringComparison.Ordinal))
            Git(checkout, "config", "core.fsmonitor", $"touch {ran}; false");
        if (setUp.Contains("pipe", StringComparison.Ordinal))
            MakePipe(Path.Combine(checkout, ".gitignore"));
        string named = key;
        if (setUp.StartsWith("a link", StringComparison.Ordinal))
            File.CreateSymbolicLink(named = InScratch("my.key"), key);
        string[] arguments = [_source.Root, "--out", InScratch("built"), "--signing-key", named];
        var before = Disk();

        // A hook that git runs is given the repository's folder in its environment, and a user may stop git's search for one.
        var environment = new Dictionary<string, string?>(StringComparer.Ordinal);
        if (setUp.EndsWith("not installed", StringComparison.Ordinal))
            environment["PATH"] = Directory.CreateDirectory(InScratch("no-git")).FullName;
        if (setUp.Contains("environment names", StringComparison.Ordinal))
            environment["GIT_DIR"] = Path.Combine(setUp.Contains("another", StringComparison.Ordinal) ? other : checkout, ".git");
        if (setUp.Contains("stops", StringComparison.Ordinal))
            environment["GIT_CEILING_DIRECTORIES"] = checkout;
        var was = environment.Keys.ToDictionary(name => name, Environment.GetEnvironmentVariable, StringComparer.Ordinal);
        foreach (var (name, value) in environment)
            Environment.SetEnvironmentVariable(name, value);
        var took = Stopwatch.StartNew();
        var (code, errors) = Run(arguments);
        took.Stop();
        foreach (var (name, value) in was)
            Environment.SetEnvironmentVariable(name, value);

        Assert.True(took.Elapsed < TimeSpan.FromSeconds(30), $"the build took {took.Elapsed}");
        Assert.False(File.Exists(ran), "the build ran a command that the repository's settings name");
        if (fault is null)
        {
            Assert.Equal((0, ""), (code, errors));
            return;
        }

        Assert.Equal(1, code);
        Assert.StartsWith($"{Path.GetDirectoryName(named)}/{fault}", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// Git takes a file on a disk mounted inside its work tree as it takes any other, though it looks for the repository of a
    /// folder only up to the top of that folder's disk.
    /// </summary>
    [MountTheory]
    [InlineData("keys")]
    public void ASigningKeyOnADiskMountedInAWorkTreeIsRefusedAsGitWouldTakeIt(string disk)
    {
        string checkout = InScratch("checkout"), mounted = Path.Combine(checkout, disk), key = Path.Combine(mounted, "my.key");
        Git(checkout, "init", "--quiet");
        MountTheoryAttribute.MountDisk(mounted);
        try
        {
            SigningKey.Make(key);
            Assert.Contains($"add '{disk}/my.key'", Git(checkout, "add", "--all", "--dry-run"), StringComparison.Ordinal);
            var before = Disk();

            var (code, errors) = Run(_source.Root, "--out", InScratch("built"), "--signing-key", key);

            Assert.Equal(1, code);
            Assert.StartsWith($"{key}: git would take this signing key", errors, StringComparison.Ordinal);
            Assert.Equal(before, Disk());
        }
        finally
        {
            MountTheoryAttribute.Unbind(mounted);
        }
    }
}
