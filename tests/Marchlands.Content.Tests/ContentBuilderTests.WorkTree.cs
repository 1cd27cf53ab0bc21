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
    public void ASigningKeyThatGitWouldTakeIsRefusedNamingIt(string setUp, string? fault)
    {
        string checkout = InScratch("checkout"), key = Path.Combine(checkout, "my.key"), ran = InScratch("ran");
        Git(checkout, "init", "--quiet");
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

        string? path = Environment.GetEnvironmentVariable("PATH");
        if (setUp.EndsWith("not installed", StringComparison.Ordinal))
            Environment.SetEnvironmentVariable("PATH", Directory.CreateDirectory(InScratch("no-git")).FullName);
        var took = Stopwatch.StartNew();
        var (code, errors) = Run(arguments);
        took.Stop();
        Environment.SetEnvironmentVariable("PATH", path);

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
}
