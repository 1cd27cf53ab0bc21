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
        Assert.All(new[] { "count", "gone", "odd", "big", "huge", "nan", "infinite" }, key =>
        {
            Assert.False(Preferences.Has(key));
            Assert.Contains(LogLines, line => line.Contains($"'{key}'", StringComparison.Ordinal));
        });
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));

        RestartEngine();
        Assert.Equal(("Åse", 0.5f, false), (Preferences.GetText("name"), Preferences.GetFloat("volume"), Preferences.Has("odd")));
        string saved = File.ReadAllText(path);
        Assert.All(new[] { "count", "Infinity", "NaN" }, word => Assert.DoesNotContain(word, saved));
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

    [Fact]
    public void PreferencesThatCouldNotBeSavedAreTriedAgainLater()
    {
        string path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        Directory.CreateDirectory(path);
        Preferences.SetInt("count", 3);
        StepFor(2);
        ExpectError("could not be saved");

        Directory.Delete(path);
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
