/*
 * Tests the art build in a temporary folder: reuse by key, the stamp that tells whether the output
 * is current, the log, failures, keys taken from source text and the layout of a sheet. The Build
 * helpers write to "out", cache in "cache" beside it, and give the same key to the jobs and the
 * stamp, so a test imitates changed code by passing another key. Job wraps a delegate, which lets
 * each test state its output in place.
 */
using System.Globalization;

namespace Sample.Art.Tests;

public sealed class ArtStudioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's output or cache.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("art").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AJobRunsAgainOnlyForANewKeyAndOnlyItsOwnOldFilesGo()
    {
        int runs = 0;
        // The count is part of the file name, so each run leaves a different file: a/1.txt, then
        // a/2.txt.
        var job = new Job(output => output.Text($"a/{++runs}.txt", "made"));
        Build("k1", job);
        // No job wrote this file, so the rebuild under "k2" must leave it alone.
        File.WriteAllText(Output("mine.txt"), "kept");
        Build("k1", job);
        Assert.Equal(1, runs);

        Build("k2", job);
        // The second run wrote a/2.txt, and a/1.txt, which belonged to the first, is gone.
        Assert.Equal([Output("a/2.txt")], Directory.GetFiles(Output("a")));
        Assert.True(File.Exists(Output("mine.txt")));
    }

    [Fact]
    public void AFailureOrAClashIsReportedAndAFailureIsNotCached()
    {
        var broken = new Job(output =>
        {
            // Leaves one file written before the failure, so the job fails with partial output.
            output.Text("half.txt", "");
            throw new InvalidOperationException("no ink");
        });
        Assert.Contains("no ink", Assert.Throws<ArtException>(() => Build("k", broken)).Message);

        static void Write(ArtOutput output) => output.Text("whole.txt", "");
        // The key is again "k". These jobs must really run for the clash to name whole.txt; a
        // result kept from the broken job could only hold half.txt.
        Assert.Contains("whole.txt", Assert.Throws<ArtException>(() => Build("k", new Job(Write), new Job(Write))).Message);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a file of someone else's", true)]
    [InlineData("a file removed", false)]
    [InlineData("a file rewritten", false)]
    [InlineData("a file touched", false)]
    [InlineData("the list of files removed", false)]
    [InlineData("the code", false)]
    public void AFolderIsCurrentUntilItsCodeOrAFileThatItWasGivenChanges(string change, bool current)
    {
        Build("k1", new Job(output =>
        {
            output.Text("a/one.txt", "first");
            output.Text("two.txt", "second");
        }));
        // The folder was built under "k1", so only the row for the code asks about a different
        // key.
        var stamp = new ArtStamp(Output(""), change == "the code" ? "k2" : "k1");
        switch (change)
        {
            case "a file of someone else's":
                File.WriteAllText(Output("mine.txt"), "kept");
                break;
            case "a file removed":
                File.Delete(Output("two.txt"));
                break;
            case "a file rewritten":
                // "third" is as long as "first", so a check of lengths alone would miss this
                // change.
                File.WriteAllText(Output("a/one.txt"), "third");
                break;
            case "a file touched":
                // The content stays the same; a write time moved by one second is enough to make
                // the folder stale.
                File.SetLastWriteTimeUtc(Output("two.txt"), File.GetLastWriteTimeUtc(Output("two.txt")).AddSeconds(1));
                break;
            case "the list of files removed":
                File.Delete(stamp.Ledger);
                break;
        }

        Assert.Equal(current, stamp.IsCurrent());
    }

    [Fact]
    public void ADrawingSaysWhatItDrawsAndWhenItEndsWhileACachedBuildSaysNothing()
    {
        var lines = new List<string>();
        var job = new Job(output => output.Text("one.txt", ""));
        Build("k1", lines.Add, job);
        Assert.Equal("Drawing the sample's art, 1 piece; later starts reuse it.", lines[0]);
        // The duration varies from run to run, so only the form of the last line is checked.
        Assert.Matches("^Drew the sample's art in [0-9]+ s\\.$", lines[^1]);

        lines.Clear();
        Build("k1", lines.Add, job);
        Assert.Empty(lines);
    }

    [Fact]
    public void AFailedBuildLeavesTheFolderStale()
    {
        Build("k1", new Job(output => output.Text("one.txt", "")));
        Assert.Throws<ArtException>(() => Build("k2", new Job(_ => throw new InvalidOperationException("no ink"))));
        // Asks with the key of the build that succeeded: once the "k2" build has failed, the
        // folder no longer counts as current even for "k1".
        Assert.False(new ArtStamp(Output(""), "k1").IsCurrent());
    }

    /// <summary>
    /// Each row edits one source and tells whether Farm's key must change. Farm names Barn, whose
    /// second part, Barn.Roof.cs, names Hay; Fences is reached only through its extension method
    /// Fence. Light changes the key although no other source names it. Port uses Barn, but Farm
    /// does not use Port, so its edit changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Jobs/Farm.cs", true)]
    [InlineData("Models/Barn.Roof.cs", true)]
    [InlineData("Models/Hay.cs", true)]
    [InlineData("Models/Fences.cs", true)]
    [InlineData("Toolkit/Light.cs", true)]
    [InlineData("Jobs/Port.cs", false)]
    public void AKeyFollowsTheSourceThatTheJobUses(string edited, bool changes)
    {
        var sources = new Dictionary<string, string>
        {
            ["Jobs/Farm.cs"] = "class Farm { Barn.Build().Fence(); }",
            ["Jobs/Port.cs"] = "class Port { Barn.Build(); }",
            ["Models/Barn.cs"] = "partial class Barn { }",
            ["Models/Barn.Roof.cs"] = "partial class Barn { Hay straw; }",
            ["Models/Hay.cs"] = "record struct Hay;",
            ["Models/Fences.cs"] = "static class Fences { public static Model Fence(this Model model) => model; }",
            ["Toolkit/Light.cs"] = "class Light { }",
        };
        string before = new SourceIndex(sources).KeyOf("Farm");
        // One added space is a change: the key follows the text and not its meaning.
        sources[edited] += " ";
        Assert.Equal(changes, before != new SourceIndex(sources).KeyOf("Farm"));
    }

    [Fact]
    public void ASheetIsRepeatableAndItsTextFindsEachFrameFromTheBottomLeft()
    {
        (string Name, Picture Picture)[] Frames() =>
            [.. Troops.Spearman(Palette.Red).FiveWays(View.Unit(24), ("die", Act.Die, 2))];
        // Frames is called once per sheet, so equal bytes show that drawing as well as packing is
        // repeatable.
        Build("k", new Job(output =>
        {
            output.Sheet("first", Frames());
            output.Sheet("second", Frames());
        }));
        Assert.Equal(File.ReadAllBytes(Output("first_tex.png")), File.ReadAllBytes(Output("second_tex.png")));

        string[] lines = File.ReadAllText(Output("first.txt")).Split("\r\n");
        using var page = SkiaSharp.SKBitmap.Decode(Output("first_tex.png"));
        Assert.Equal(["first_tex.png", $"{page.Width}x{page.Height}"], lines[9..11].Select(line => line.Split('=')[1]));
        Assert.Equal("die_1_0", lines[14].Split(';')[0]);
        foreach (((string name, Picture frame), string line) in Frames().Zip(lines[14..]))
        {
            string[] fields = line.Split(';');
            // The invariant culture reads a dot as the decimal sign whatever the machine's
            // settings are.
            float[] numbers = [.. fields[1..].Select(field => float.Parse(field, CultureInfo.InvariantCulture))];
            Assert.Equal((name, 11), (fields[0], fields.Length));
            // The text gives the pivot as a fraction measured from the bottom, while Pivot.Y
            // counts from the top. With a height of 40 and a Pivot.Y of 30, the product must be
            // 10.
            Assert.Equal(frame.Height - frame.Pivot.Y, numbers[5] * numbers[3], 0.01);
            // The text counts y upwards and the bitmap counts rows downwards. On a page 100 high,
            // a frame 20 high at y 30 has its top row at 100 - 30 - 20 = 50.
            int left = (int)numbers[0], top = page.Height - (int)numbers[1] - frame.Height, middle = frame.Width / 2;
            // Compares the alpha of the middle column only; the tolerance of 0.5 allows for
            // rounding to a byte.
            Assert.All(
                Enumerable.Range(0, frame.Height),
                y => Assert.Equal(frame[middle, y].W * 255, page.GetPixel(left + middle, top + y).Alpha, 0.5));
        }
    }

    private string Output(string name) => Path.Combine(_root, "out", name);

    private void Build(string key, params ArtJob[] jobs) => Build(key, _ => { }, jobs);

    private void Build(string key, Action<string> log, params ArtJob[] jobs) =>
        ArtStudio.Build(jobs, _ => key, new ArtStamp(Output(""), key), Path.Combine(_root, "cache"), log);

    private sealed class Job(Action<ArtOutput> run) : ArtJob
    {
        public override void Run(ArtOutput output) => run(output);
    }
}
