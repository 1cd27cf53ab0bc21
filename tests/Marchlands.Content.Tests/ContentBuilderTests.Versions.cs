using QuickKiln;

namespace Marchlands.Content.Tests;

// A device takes the newest whole version that it is offered, so a package of an older one is replaced at its first start.
public sealed partial class ContentBuilderTests
{
    /// <summary>
    /// With 1.2.3 and 1.2.5 published, a build of each version, its sources edited or not: the refusals name the newest whole
    /// version, before anything is written.
    /// </summary>
    [Theory]
    [InlineData("0.9", "a lowered version", "content.json: version 0.9 is not above")]
    [InlineData("1.2.4", "a version between the two", "content.json: version 1.2.4 is not above")]
    [InlineData("01.2.5", "the newest by another name", "content.json: version 01.2.5 is not above")]
    [InlineData("1.2.3", "an older version, edited", "content.json: version 1.2.3 is already published with other bundles")]
    [InlineData("1.2.5", "the newest, edited", "content.json: version 1.2.5 is already published with other bundles")]
    [InlineData("0.9", "a lowered version, into a new --out that shares --publish", "content.json: version 0.9 is not above")]
    [InlineData("1.2.3", "an older version that a power cut left short, edited", "content.json: version 1.2.3 is not above")]
    [InlineData("1.2.3", "an older version, as it was published", null)]
    [InlineData("1.2.6", "a version above the newest", null)]
    [InlineData("1.2.6", "a version above the newest, beside one that a build is still writing", null)]
    public void AVersionNotAboveTheNewestPublishedIsRefusedNamingItBeforeAnyWrite(string version, string setUp, string? fault)
    {
        string built = InScratch("built"), publish = Path.Combine(built, "publish");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        _source.Write("Lua/GameStart.lua", "return 5").Write("content.json", """{ "version": "1.2.5" }""");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        if (setUp.EndsWith("still writing", StringComparison.Ordinal))
            new SourceFolder(Path.Combine(publish, "1.2.9", "Android", "Resources")).Write("0123", "a bundle");
        if (setUp.Contains("power cut", StringComparison.Ordinal))
        {
            // What is left is the start of any build's version file of 1.2.3, and of its signature.
            string older = Path.Combine(publish, "1.2.3", "Android", "Resources");
            File.WriteAllText(Path.Combine(older, "version"), "1.2.3\n");
            File.WriteAllBytes(Path.Combine(older, VersionSignature.FileName), []);
        }
        _source.Write("content.json", $$"""{ "version": "{{version}}" }""")
            .Write("Lua/GameStart.lua", setUp.EndsWith("edited", StringComparison.Ordinal) ? "return 6"
                : setUp.EndsWith("published", StringComparison.Ordinal) ? "return 1" : "return 5");
        string[] arguments = setUp.Contains("new --out", StringComparison.Ordinal)
            ? [_source.Root, "--out", InScratch("other"), "--publish", publish, "--signing-key", Path.Combine(built, "signing-key")]
            : [_source.Root, "--out", built];
        var before = Disk();

        var (code, errors) = Run(arguments);

        if (fault is null)
        {
            Assert.Equal((0, ""), (code, errors));
            Assert.Equal(version, File.ReadLines(Path.Combine(built, "package", "assets", "Patches", "version")).First());
            return;
        }

        Assert.Equal(1, code);
        Assert.StartsWith(fault, errors, StringComparison.Ordinal);
        Assert.EndsWith("; 1.2.5 is published; raise \"version\" above it\n", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }
}
