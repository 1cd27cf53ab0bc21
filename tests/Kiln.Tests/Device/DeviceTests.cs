using Kiln.Testing;

namespace Kiln.Tests;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void PreferencesKeepTheirTypesAcrossRuns()
    {
        Preferences.SetText("name", "Åse");
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 1f);
        RestartEngine();
        Assert.Equal(("Åse", 3, 1f), (Preferences.GetText("name"), Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
    }

    [Theory]
    [InlineData("{\"a\": {\"int\": 1}, \"b\"")]
    [InlineData("{\"a\": null}")]
    [InlineData("[]")]
    public void DamagedPreferencesAreSetAside(string content)
    {
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        File.WriteAllText(path, content);
        Assert.False(Preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void ABadEntryCostsOnlyItselfAndTheFileAsItWasIsKept()
    {
        const string content = """
            { "name": { "text": "Åse" }, "count": { "int": "3" }, "volume": { "float": 0.5 }, "gone": null, "odd": 7,
              "big": { "int": 3000000000 }, "huge": { "float": 1e999 }, "nan": { "float": "NaN" },
              "infinite": { "float": "-Infinity" } }
            """;
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        File.WriteAllText(path, content);

        Assert.Equal(("Åse", 0.5f), (Preferences.GetText("name"), Preferences.GetFloat("volume")));
        Assert.Equal(
            (float.PositiveInfinity, float.NaN, float.NegativeInfinity),
            (Preferences.GetFloat("huge"), Preferences.GetFloat("nan"), Preferences.GetFloat("infinite")));
        Assert.All(new[] { "count", "gone", "odd", "big" }, key =>
        {
            Assert.False(Preferences.Has(key));
            Assert.Contains(LogLines, line => line.Contains($"'{key}'", StringComparison.Ordinal));
        });
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));

        RestartEngine();
        Assert.Equal(("Åse", 0.5f, false), (Preferences.GetText("name"), Preferences.GetFloat("volume"), Preferences.Has("odd")));
        Assert.DoesNotContain("count", File.ReadAllText(path));
    }

    // Stored escaped, a text of CJK took six bytes a letter, and the store then set aside as too long the file that it had
    // written, every preference with it. One too long to be read back is left out of the file alone.
    [Theory]
    [InlineData(180_000, true)]
    [InlineData(400_000, false)]
    public void WhatASaveWritesIsReadBackAfterARestart(int letters, bool isKept)
    {
        string note = new('\u7F8E', letters);
        Preferences.SetText("note", note);
        Preferences.SetInt("count", 3);
        StepFor(2);
        RestartEngine();

        Assert.Equal((3, isKept), (Preferences.GetInt("count"), Preferences.GetText("note") == note));
        Assert.Equal(!isKept, LogLines.Any(line => line.Contains("'note'", StringComparison.Ordinal)));
        Assert.False(File.Exists(Path.Combine(DataFolder, "preferences.json.damaged")));
    }

    // The save and the load draw the bound at the same byte: a file that fills it is read back, one byte more is not written.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AFileThatASaveFillsToTheByteIsReadBack(int past, bool isKept)
    {
        string path = Path.Combine(DataFolder, "preferences.json");
        Preferences.SetInt("count", 3);
        Preferences.SetText("note", "a");
        StepFor(2);
        string note = new('a', 1 + (1 << 20) - (int)new FileInfo(path).Length + past);
        Preferences.SetText("note", note);
        StepFor(2);
        RestartEngine();

        Assert.Equal((3, isKept), (Preferences.GetInt("count"), Preferences.GetText("note") == note));
        Assert.InRange(new FileInfo(path).Length, 1, 1 << 20);
        Assert.False(File.Exists(path + ".damaged"));
    }

    // Which were left out followed the order that the game had set them in, and that order comes from the file: twenty
    // equal texts that the game sets at every start kept ten, and the other ten at the next start, turn by turn.
    [Fact]
    public void TheTextsLeftOutOfAFullFileAreTheSameAtEveryStart()
    {
        string text = new('v', 100_000);
        var kept = new List<string>();
        for (int start = 0; start < 3; start++)
        {
            for (int i = 0; i < 20; i++)
                Preferences.SetText($"k{i:00}", text);
            StepFor(2);
            RestartEngine();
            kept.Add(string.Join(",", Enumerable.Range(0, 20).Where(i => Preferences.Has($"k{i:00}"))));
        }

        Assert.Equal([kept[0], kept[0]], kept[1..]);
    }

    // The longest was judged by its letters, not by what it takes in the file: a text of 300,000 letters was left out
    // beside one of 250,000 CJK letters that alone takes more. A key of a million letters filled a line of the log.
    [Fact]
    public void WhatIsLeftOutIsWhatTakesTheMostOfTheFile()
    {
        string wide = new('\u7F8E', 250_000), narrow = new('a', 300_000), huge = new('k', 1_100_000);
        Preferences.SetText("wide", wide);
        Preferences.SetText("narrow", narrow);
        Preferences.SetInt(huge, 1);
        StepFor(2);
        RestartEngine();

        Assert.Equal(
            (false, true, false), (Preferences.Has("wide"), Preferences.GetText("narrow") == narrow, Preferences.Has(huge)));
        Assert.InRange(LogLines.Max(line => line.Length), 1, 1_000);
    }

    // Bytes that are no UTF-8, as a disk that is failing may give: in a key, they ended the start with an exception.
    [Theory]
    [InlineData("{ \"count\": { \"int\": 3 }, \"k\\u00ff\": { \"text\": \"v\" }, \"\xFF\": { \"int\": 1 } }")]
    [InlineData("{ \"count\": { \"int\": 3 }, \"name\": { \"text\": \"\xFF\xFE\" } }")]
    public void BytesThatAreNoTextInThePreferencesFileStopNothing(string content)
    {
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        File.WriteAllBytes(path, [.. content.Select(letter => (byte)letter)]);
        RestartEngine();
        Assert.Equal((3, true), (Preferences.GetInt("count"), File.Exists(path + ".damaged")));
    }

    public enum Blemish { MarkOfUtf8, NulsAtTheEnd, EntryNestedTooDeep }

    // A mark that an editor puts at the start, the zeros that a write cut short by a power loss leaves at the end, or one
    // entry nested deeper than the reader goes, reset every preference.
    [Theory]
    [InlineData(Blemish.MarkOfUtf8)]
    [InlineData(Blemish.NulsAtTheEnd)]
    [InlineData(Blemish.EntryNestedTooDeep)]
    public void ABlemishOfThePreferencesFileCostsOnlyWhatItIs(Blemish blemish)
    {
        const int Depth = 100;
        string deep = blemish == Blemish.EntryNestedTooDeep
            ? $", \"deep\": {string.Concat(Enumerable.Repeat("{ \"text\": ", Depth))}1{new string('}', Depth)}"
            : "";
        byte[] content = System.Text.Encoding.UTF8.GetBytes(
            $$"""{ "volume": { "float": 0.25 }, "name": { "text": "Åse" }, "count": { "int": 3 }{{deep}} }""");
        content = blemish switch
        {
            Blemish.MarkOfUtf8 => [.. System.Text.Encoding.UTF8.Preamble, .. content],
            Blemish.NulsAtTheEnd => [.. content, .. new byte[10]],
            _ => content,
        };
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        File.WriteAllBytes(path, content);

        Assert.Equal(
            (0.25f, "Åse", 3), (Preferences.GetFloat("volume"), Preferences.GetText("name"), Preferences.GetInt("count")));
        Assert.False(Preferences.Has("deep"));
        Preferences.SetInt("count", 4);
        StepFor(2);
        RestartEngine();
        Assert.Equal(
            (0.25f, "Åse", 4), (Preferences.GetFloat("volume"), Preferences.GetText("name"), Preferences.GetInt("count")));
    }

    [Fact]
    public void TheCopyOfDamagedPreferencesIsNotWrittenThroughALinkAtItsPath()
    {
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        string outside = Path.Combine(ScratchFolder, "outside");
        File.WriteAllText(outside, "kept");
        File.CreateSymbolicLink(path + ".damaged", outside);
        File.WriteAllText(path, """{ "name": { "text": "Åse" }, "odd": 7 }""");

        Assert.Equal("Åse", Preferences.GetText("name"));
        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Null(new FileInfo(path + ".damaged").LinkTarget);
    }

    // Read as a whole, a file took time by the square of its depth: an entry nested as deep as the file's bound allows held
    // the start for minutes.
    [Fact]
    public void AnEntryAsDeepAsTheFileAllowsCostsOnlyItself()
    {
        const int Depth = 500_000;
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        File.WriteAllText(path, $$"""{ "count": { "int": 3 }, "deep": {{new string('[', Depth)}}{{new string(']', Depth)}} }""");

        var start = new Thread(() => RestartEngine()) { IsBackground = true };
        start.Start();
        Assert.True(start.Join(TimeSpan.FromSeconds(30)), "the start came to an end");
        Assert.Equal((3, false), (Preferences.GetInt("count"), Preferences.Has("deep")));
    }

    // Where neither kind call answers, the runtime's view takes a pipe for a file, and opening it waited for a writer that
    // never came: the game hung at its start.
    [Fact]
    public async Task WithNeitherKindCallAPipeWhereThePreferencesAreStopsNothing()
    {
        using var refused = SpecialFiles.RefuseKindCall(andTheOther: true);
        string folder = Directory.CreateDirectory(DataFolder).FullName;
        SpecialFiles.MakePipe(Path.Combine(folder, "preferences.json"));

        var started = Task.Run(() =>
        {
            RestartEngine();
            Preferences.SetInt("count", 3);
            StepFor(2);
        });
        Assert.Same(started, await Task.WhenAny(started, Task.Delay(TimeSpan.FromSeconds(30))));
        await started;
        RestartEngine();
        Assert.Equal(3, Preferences.GetInt("count"));
    }

    public enum InTheWay { Folder, Device }

    // Someone's folder or a device where the preferences are written would stop every save: it is kept, moved aside.
    [Theory]
    [InlineData("preferences.json", InTheWay.Folder)]
    [InlineData("preferences.json.new", InTheWay.Folder)]
    [InlineData("preferences.json.new", InTheWay.Device)]
    [InlineData("preferences.json.damaged", InTheWay.Folder)]
    [InlineData("preferences.json.damaged", InTheWay.Device)]
    public void WhatStandsWhereThePreferencesAreWrittenIsMovedAsideAndTheyAreSaved(string name, InTheWay standing)
    {
        string folder = Directory.CreateDirectory(DataFolder).FullName, path = Path.Combine(folder, "preferences.json");
        string inTheWay = Path.Combine(folder, name);
        if (standing == InTheWay.Folder)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(inTheWay).FullName, "kept"), "kept");
        else if (!SpecialFiles.TryMakeDevice(inTheWay, 1, 3))
            return;
        // A bad entry has the file as it was kept beside, where the copy is written.
        if (name.EndsWith(".damaged", StringComparison.Ordinal))
            File.WriteAllText(path, """{ "name": { "text": "Åse" }, "odd": 7 }""");

        Preferences.SetInt("count", 3);
        StepFor(2);

        Assert.Contains("\"count\"", File.ReadAllText(path));
        string aside = inTheWay + Kiln.DataFolder.AsideMark;
        Assert.True(standing == InTheWay.Folder ? File.ReadAllText(Path.Combine(aside, "kept")) == "kept" : File.Exists(aside));
        Assert.True(!name.EndsWith(".damaged", StringComparison.Ordinal) || File.ReadAllText(inTheWay).Contains("odd"));
    }

    [Fact]
    public void PreferencesThatCouldNotBeSavedAreTriedAgainLater()
    {
        string folder = Directory.CreateDirectory(DataFolder).FullName, path = Path.Combine(folder, "preferences.json");
        SpecialFiles.SetWritable(folder, false);
        try
        {
            Preferences.SetInt("count", 3);
            StepFor(2);
            ExpectError("could not be saved");
        }
        finally
        {
            SpecialFiles.SetWritable(folder, true);
        }

        StepFor(40);
        Assert.Contains("\"count\"", File.ReadAllText(path));
    }

    [Fact]
    public void OnlyWebAddressesReachTheBrowserAndTheirQueryIsNotLogged()
    {
        var opened = new List<string>();
        Device.Facts.Browser = opened.Add;
        foreach (string address in new[] { "file:///bin/sh", "/bin/sh", "--help", "https://example.com/a?token=secret" })
            Device.OpenUrl(address);
        ExpectError("only http and https");
        Assert.Equal(["https://example.com/a?token=secret"], opened);
        Assert.DoesNotContain(LogLines, line => line.Contains("secret"));
    }
}
