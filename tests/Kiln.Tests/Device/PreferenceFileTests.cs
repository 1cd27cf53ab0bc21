/*
 * Damages, fills up or rewrites the preferences file on disk and checks what the engine makes of
 * it at its next start. A typical test sets values through Preferences, steps the engine two
 * seconds so that they are saved, changes the file's bytes, calls RestartEngine, and compares
 * values, log lines and the files left in DataFolder. FiftySettings supplies the settings, Value
 * reads one back whatever its kind, and the byte helpers IndexOf, Touches and LastEntryEnd find
 * where to damage and which entries that reaches. Tests on a full disk mount a small one over
 * DataFolder and must unbind it again in a finally block.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kiln.Tests;

/// <summary>The preferences file across restarts: what damage to it costs, the copies kept of it, and what a save keeps.</summary>
public sealed class PreferenceFileTests : EngineTest
{
    /// <summary>
    /// The entry that most of the damage is aimed at. Its text occurs in no other setting, so
    /// searching the file for it finds this entry.
    /// </summary>
    private const string Victim = "note", VictimText = "a note of the player";
    /// <summary>
    /// More than the rest of the victim's text: the block starts two bytes into twenty, so it
    /// zeroes 18 bytes of text and runs 46 bytes past it, over what follows.
    /// </summary>
    private const int ZeroedBytes = 64;

    public enum Damage { NulsInsideAText, RawTabInsideAText, TrailingComma, ZeroedBlock }

    public enum Layout { AsSaved, IndentedAsTheLastBuildSaved }

    public static TheoryData<Damage, Layout> Damages() => InEachLayout<Damage>();

    private string FilePath => Path.Combine(DataFolder, "preferences.json");

    /// <summary>Each kind of damage in the layout that this build saves and in the one that the last build saved.</summary>
    private static TheoryData<T, Layout> InEachLayout<T>()
        where T : struct, Enum
    {
        var rows = new TheoryData<T, Layout>();
        foreach (T damage in Enum.GetValues<T>())
        {
            foreach (Layout layout in Enum.GetValues<Layout>())
                rows.Add(damage, layout);
        }

        return rows;
    }

    /// <summary>The settings saved by the store, and the file's bytes in the layout asked for.</summary>
    private byte[] Saved(Dictionary<string, object> settings, Layout layout)
    {
        // The steps must come before the read, as the file is written only while the engine runs.
        // For the indented layout the store's own file is not used: the caller overwrites it.
        SetAll(settings);
        StepFor(2);
        return layout == Layout.AsSaved ? File.ReadAllBytes(FilePath) : Indented(settings);
    }

    // Each of these reset all fifty: the volumes, the language, the first download's flag and the guest's binding with them.
    [Theory]
    [MemberData(nameof(Damages))]
    public void DamageInsideOneEntryCostsOnlyTheEntriesThatItTouches(Damage damage, Layout layout)
    {
        var settings = FiftySettings();
        byte[] whole = Saved(settings, layout);
        // Two bytes in, just after "a ", so that the damage falls inside the quoted text and not
        // on its quotes.
        int at = IndexOf(whole, VictimText) + 2;
        // The NULs, the tab and the comma are inserted and make the file longer; the zeroed block
        // replaces as many bytes as it has and keeps the length.
        byte[] damaged = damage switch
        {
            Damage.NulsInsideAText => [.. whole[..at], 0, 0, .. whole[at..]],
            Damage.RawTabInsideAText => [.. whole[..at], (byte)'\t', .. whole[at..]],
            Damage.TrailingComma => [.. whole[..LastEntryEnd(whole)], (byte)',', .. whole[LastEntryEnd(whole)..]],
            _ => [.. whole[..at], .. new byte[ZeroedBytes], .. whole[(at + ZeroedBytes)..]],
        };
        (int From, int To) touched = damage switch
        {
            Damage.TrailingComma => (0, 0),
            Damage.ZeroedBlock => (at, at + ZeroedBytes),
            _ => (at, at + 1),
        };
        string[] untouched = [.. settings.Keys.Where(key => !Touches(whole, key, touched))];
        File.WriteAllBytes(FilePath, damaged);
        RestartEngine();

        Assert.Equal(untouched.Select(key => settings[key]), untouched.Select(Value));
        // A trailing comma spoils no entry, so even the victim survives it; each other damage hits
        // the victim's own text.
        Assert.True(damage == Damage.TrailingComma ? Preferences.Has(Victim) : !Preferences.Has(Victim));
        // Guards the test itself: if Touches named too many keys, the comparison above would pass
        // while checking little. At most four of the fifty may be lost.
        Assert.InRange(untouched.Length, settings.Count - 4, settings.Count);
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged"));
        Assert.DoesNotContain(LogLines, line => line.Contains("set aside", StringComparison.Ordinal));

        // The next save writes the file whole again, and the start after it finds nothing to set aside.
        StepFor(2);
        RestartEngine();
        Assert.Equal(untouched.Select(key => settings[key]), untouched.Select(Value));
        Assert.False(File.Exists(FilePath + ".damaged.2"));
    }

    public enum LineDamage { KeyOfTheFirst, KeyOfOneInside, KeyOfTheLast, BlanksBeforeOneInside, LineBreakInsideItsText }

    public static TheoryData<LineDamage, Layout> LineDamages() => InEachLayout<LineDamage>();

    // Damage to an entry's name, or to the blanks that lead its line, cost the entry before it too.
    [Theory]
    [MemberData(nameof(LineDamages))]
    public void DamageWhereAnEntryBeginsCostsOnlyThatEntry(LineDamage damage, Layout layout)
    {
        var settings = FiftySettings();
        byte[] whole = Saved(settings, layout);
        string victim = damage switch
        {
            LineDamage.KeyOfTheFirst => settings.Keys.First(),
            LineDamage.KeyOfTheLast => settings.Keys.Last(),
            _ => Victim,
        };
        // The match starts at the line break, so adding 1 gives the first of the two leading
        // blanks, and line + 2 is the quote that opens the key.
        int line = IndexOf(whole, $"\n  \"{victim}\"") + 1;
        // The first case turns both leading blanks into NULs, the second inserts a raw line break
        // two bytes into the victim's text, and the key cases put a NUL in place of the key's
        // opening quote.
        byte[] damaged = damage switch
        {
            LineDamage.BlanksBeforeOneInside => [.. whole[..line], 0, 0, .. whole[(line + 2)..]],
            LineDamage.LineBreakInsideItsText =>
                [.. whole[..(IndexOf(whole, VictimText) + 2)], (byte)'\n', .. whole[(IndexOf(whole, VictimText) + 2)..]],
            _ => [.. whole[..(line + 2)], 0, .. whole[(line + 3)..]],
        };
        File.WriteAllBytes(FilePath, damaged);
        RestartEngine();

        // All but the victim must survive, 49 of 50, the entry just before it included.
        string[] others = [.. settings.Keys.Where(key => key != victim)];
        Assert.Equal(others.Select(key => settings[key]), others.Select(Value));
        Assert.False(Preferences.Has(victim));
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged"));
    }

    [Fact]
    public void AFileOfTheLastBuildReadsWhole()
    {
        var settings = FiftySettings();
        // Written without the store, which has saved nothing yet, so the folder has to be created
        // first.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "preferences.json"), Indented(settings));
        RestartEngine();

        Assert.Equal(settings.Values, settings.Keys.Select(Value));
        Assert.DoesNotContain(LogLines, IsOfThePreferences);
    }

    // A second damage wrote its copy over the first, the player's only one; and a file that is nothing of the kind is still
    // set aside whole, its copy among the others.
    [Fact]
    public void EachDamageKeepsACopyOfItsOwnAndTheOldestGoFirst()
    {
        // Odd rounds give a file with one good entry and one that is a bare number where an object
        // belongs; even rounds give text that is no JSON at all. Round 1 holds "round" as 1, round
        // 2 is "garbage of round 2".
        string[] contents = [.. Enumerable.Range(1, 7).Select(round => round % 2 == 0
            ? $"garbage of round {round}"
            : $"{{\n  \"round\": {{\"int\": {round}}},\n  \"odd\": 7\n}}")];
        Directory.CreateDirectory(DataFolder);
        for (int round = 1; round <= contents.Length; round++)
        {
            // Lets a save still due from the round before happen first, so that it cannot land on
            // the text written next.
            StepFor(2);
            File.WriteAllText(FilePath, contents[round - 1]);
            RestartEngine();
            // A garbage file yields no entry, so the default of 0 comes back; a file damaged in
            // part still gives its round number.
            Assert.Equal(round % 2 == 0 ? 0 : round, Preferences.GetInt("round"));
            // Checked here because both copies are gone by the end. The first has no number in its
            // name and the second is ".2".
            if (round == 2)
                Assert.Equal(contents[..2], new[] { File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged.2") });
        }

        // Seven copies were made and five stay. Numbers go on upwards and are not used again, so
        // the highest is the newest.
        Assert.Equal(
            ["preferences.json.damaged.3", "preferences.json.damaged.4", "preferences.json.damaged.5",
                "preferences.json.damaged.6", "preferences.json.damaged.7"],
            Directory.GetFiles(DataFolder, "preferences.json.damaged*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(contents[2..], Enumerable.Range(3, 5).Select(round => File.ReadAllText($"{FilePath}.damaged.{round}")));
        // Round 6 is an even one, so its whole file was unreadable, and the log must name the copy
        // made of it.
        Assert.Contains(LogLines, line => line.StartsWith(
            "The preferences could not be read and are set aside as '" + FilePath + ".damaged.6'", StringComparison.Ordinal));
    }

    // An infinity that a script set was written as "Infinity" and dropped at the next start, which then set aside the store's
    // own file as damaged, over the player's copy.
    [Fact]
    public void WhatASaveWritesIsReadBackWholeAndNothingIsSetAside()
    {
        // Looks just like the start of an entry's line. Used below as a value and as a key, it
        // must stay text: if a reader that goes by lines took it for an entry, "forged" would
        // exist.
        const string Forged = "\n  \"forged\": {\"int\": 1},";
        object[] values =
        [
            float.PositiveInfinity, float.NegativeInfinity, float.NaN, -0f, float.Epsilon, float.MaxValue, int.MinValue,
            int.MaxValue, "", "\0\t\r\n\"\\\u2028\u007F", "\U0001F3F0 \u7F8E", Forged, "}\n{",
        ];
        for (int i = 0; i < values.Length; i++)
            Set($"k{i}", values[i]);
        Set(Forged, 2);
        Set("", "an empty key");
        StepFor(2);
        RestartEngine();

        // Compares boxed values, so the kind must survive as well as the number: an int read back
        // as a float would differ. NaN passes, because Equals holds NaN equal to itself.
        Assert.Equal(values, values.Select((_, i) => Value($"k{i}")));
        Assert.Equal((2, "an empty key", false), (Preferences.GetInt(Forged), Preferences.GetText(""), Preferences.Has("forged")));
        // One entry in the folder means that neither a copy nor a scratch file was left.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(DataFolder).Select(Path.GetFileName));
        Assert.DoesNotContain(LogLines, IsOfThePreferences);
    }

    public enum FullDisk { Save, CopyOfADamagedFile }

    // A save on a full disk left its scratch file, and the log said that the copy of a damaged file was kept where it was not.
    [MountTheory]
    [InlineData(FullDisk.Save)]
    [InlineData(FullDisk.CopyOfADamagedFile)]
    public void OnAFullDiskNothingIsLeftBehindAndTheLogSaysWhatWasKept(FullDisk road)
    {
        MountTheoryAttribute.MountDisk(DataFolder, "64k");
        try
        {
            const string Damaged = "{\n  \"count\": {\"int\": 3},\n  \"odd\": 7\n}";
            string filler = Path.Combine(DataFolder, "filler");
            // Both roads begin with a file that holds a count of 3. One is written by the store,
            // the other by hand with a bad second entry, so that the next start wants to keep a
            // copy.
            if (road == FullDisk.Save)
            {
                Preferences.SetInt("count", 3);
                StepFor(2);
            }
            else
            {
                File.WriteAllText(FilePath, Damaged);
            }

            // Read before the disk is filled; the file must still be equal to this after the
            // failure.
            byte[] before = File.ReadAllBytes(FilePath);
            Fill(filler);
            if (road == FullDisk.Save)
            {
                // Far longer than the 4096 byte block that no longer fitted, so this save cannot
                // find room.
                Preferences.SetText(Victim, new string('n', 20_000));
                StepFor(2);
                ExpectError("could not be saved");
            }
            else
            {
                // The start still reads the good entry though the copy fails, and the steps after
                // it must not write over the damaged file, now the only record of what it held.
                RestartEngine();
                Assert.Equal(3, Preferences.GetInt("count"));
                StepFor(2);
                Assert.Contains(LogLines, line => line.StartsWith("The preferences as they were could not be kept", StringComparison.Ordinal));
                Assert.DoesNotContain(LogLines, line => line.Contains("are kept as", StringComparison.Ordinal));
            }

            // Only the filler and the file itself remain, so the failed write took its scratch
            // file away.
            Assert.Equal(["filler", "preferences.json"], Directory.GetFileSystemEntries(DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal(before, File.ReadAllBytes(FilePath));

            // Once there is room again, what waited is written.
            File.Delete(filler);
            // The failed save is tried again only as engine time passes, so it gets 40 seconds
            // before the restart. The other road needs no wait, since the restart itself makes the
            // copy.
            if (road == FullDisk.Save)
                StepFor(40);
            RestartEngine();
            Assert.Equal((3, road == FullDisk.Save), (Preferences.GetInt("count"), Preferences.Has(Victim)));
            Assert.Equal(road == FullDisk.CopyOfADamagedFile, File.Exists(FilePath + ".damaged"));
        }
        finally
        {
            MountTheoryAttribute.Unbind(DataFolder);
        }
    }

    // The oldest copy went before the new one was written, and on a full disk it was lost for none.
    [MountTheory]
    [InlineData(2)]
    public void ACopyThatCannotBeKeptCostsNoEarlierOne(int starts)
    {
        MountTheoryAttribute.MountDisk(DataFolder, "64k");
        try
        {
            // Five copies, as many as are kept: one without a number, then 2 to 5. One more copy
            // means that the first must go.
            string[] copies = [FilePath + ".damaged", .. Enumerable.Range(2, 4).Select(number => $"{FilePath}.damaged.{number}")];
            foreach (string copy in copies)
                File.WriteAllText(copy, $"the copy {Path.GetFileName(copy)}");
            // The long text makes the copy too big for what the filler leaves, while "count" stays
            // readable and "odd" is the damage that calls for a copy.
            string damaged = $"{{\n  \"count\": {{\"int\": 3}},\n  \"odd\": 7,\n  \"long\": {{\"text\": \"{new string('n', 20_000)}\"}}\n}}";
            File.WriteAllText(FilePath, damaged);
            string filler = Path.Combine(DataFolder, "filler");
            Fill(filler);
            // More than one start, so that repeated failures are shown to cost no copy either.
            for (int start = 0; start < starts; start++)
            {
                RestartEngine();
                Assert.Equal(3, Preferences.GetInt("count"));
            }

            Assert.Equal(copies.Select(copy => $"the copy {Path.GetFileName(copy)}"), copies.Select(TextIfAny));

            // With room again, the next start keeps its copy, and only then does the oldest go.
            File.Delete(filler);
            RestartEngine();
            Assert.Equal(3, Preferences.GetInt("count"));
            // The new copy takes number 6, one above the highest, and the copy without a number,
            // the oldest, is gone.
            Assert.Equal((null, damaged), (TextIfAny(copies[0]), TextIfAny(FilePath + ".damaged.6")));
            Assert.Equal(copies[1..].Select(copy => $"the copy {Path.GetFileName(copy)}"), copies[1..].Select(TextIfAny));
        }
        finally
        {
            MountTheoryAttribute.Unbind(DataFolder);
        }
    }

    // A save made a file that only its owner could read into one that anyone could.
    [Theory]
    [InlineData(0b110_000_000)]
    [InlineData(0b110_100_000)]
    [InlineData(0b110_110_100)]
    public void ASaveAndACopyKeepWhoMayReadTheFile(int bits)
    {
        if (OperatingSystem.IsWindows())
            return;
        // Three bits each for owner, group and others: 0b110_100_000 lets the owner read and
        // write, the group read, and others do nothing.
        var mode = (UnixFileMode)bits;
        Preferences.SetInt("count", 3);
        StepFor(2);
        File.SetUnixFileMode(FilePath, mode);
        // A second value forces a new save after the mode was changed; the save before it came too
        // early to show whether the mode is kept.
        Preferences.SetInt("count", 4);
        StepFor(2);
        // ReadBack restarts the engine first, so the 4 comes from the file and not from memory.
        Assert.Equal((4, mode), (ReadBack("count"), File.GetUnixFileMode(FilePath)));

        // Writing over an existing file leaves its mode alone, so the damaged file still has the
        // mode under test when the copy is made.
        File.WriteAllText(FilePath, "{\n  \"count\": {\"int\": 5},\n  \"odd\": 7\n}");
        RestartEngine();
        Assert.Equal(5, Preferences.GetInt("count"));
        StepFor(2);
        Assert.Equal((mode, mode), (File.GetUnixFileMode(FilePath + ".damaged"), File.GetUnixFileMode(FilePath)));
    }

    /// <summary>
    /// Null for a file that is not there tells a missing copy from an empty one.
    /// </summary>
    private static string? TextIfAny(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static bool IsOfThePreferences(string line) => line.Contains("preference", StringComparison.OrdinalIgnoreCase);

    private static Dictionary<string, object> FiftySettings()
    {
        var settings = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["bgmVolume"] = 0.25f,
            ["effVolume"] = 0.5f,
            ["chatVolume"] = 0f,
            ["language"] = 3,
            ["firstDownloadRes"] = "1",
            ["guestBinding"] = "guest-7f3a-\u7F8E",
            [Victim] = VictimText,
        };
        // Goes on until there are fifty entries, whatever the number named above: with seven
        // named, setting00 to setting42. The kinds take turns, so setting03 is the int 3,
        // setting04 is "text 4" and setting05 is the float 1.25.
        for (int i = 0; settings.Count < 50; i++)
            settings[$"setting{i:00}"] = (i % 3) switch { 0 => i, 1 => $"text {i}", _ => i / 4f };
        return settings;
    }

    /// <summary>The settings as the last build wrote them: indented, an entry over three lines.</summary>
    private static byte[] Indented(Dictionary<string, object> settings) => JsonSerializer.SerializeToUtf8Bytes(
        settings.ToDictionary(pair => pair.Key, pair => new Dictionary<string, object>
        {
            [pair.Value switch { string => "text", int => "int", _ => "float" }] = pair.Value,
        }),
        new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private static void SetAll(Dictionary<string, object> settings)
    {
        foreach ((string key, object value) in settings)
            Set(key, value);
    }

    private static void Set(string key, object value)
    {
        switch (value)
        {
            case string text:
                Preferences.SetText(key, text);
                break;
            case int number:
                Preferences.SetInt(key, number);
                break;
            // Takes the value for a float; the cast throws for a boxed value of another type, so a
            // new kind of setting needs a case of its own.
            default:
                Preferences.SetFloat(key, (float)value);
                break;
        }
    }

    /// <summary>
    /// Asks for each kind in turn with a default that marks "not this kind", and takes what is left
    /// for a float. A test must therefore not store the int -1 or the text used as default here, as
    /// either would be passed over.
    /// </summary>
    private static object? Value(string key) =>
        !Preferences.Has(key) ? null
        : Preferences.GetInt(key, -1) is not -1 and var number ? number
        : Preferences.GetText(key, "\u0000none") is not "\u0000none" and var text ? text
        : Preferences.GetFloat(key);

    private int ReadBack(string key)
    {
        RestartEngine();
        return Preferences.GetInt(key);
    }

    /// <summary>Whether damage to these bytes reaches the key's line: from the line end before it to the line end after it.</summary>
    private static bool Touches(byte[] file, string key, (int From, int To) damage)
    {
        // An entry runs from the line break before its key to the one before the next key, or to
        // the end of the file for the last. In the indented layout the inner lines have four
        // blanks, so the search for two blanks and a quote skips them.
        int start = IndexOf(file, $"\n  \"{key}\""), end = IndexOf(file, "\n  \"", start + 1);
        end = end < 0 ? file.Length : end;
        // Both line breaks count as part of the entry, so damage to a shared one touches both
        // neighbours. For an entry from 100 to 140, damage at 140 touches it and the next, damage
        // at 141 only the next.
        return damage.From <= end && damage.To > start;
    }

    /// <summary>
    /// The last line break stands before the closing brace, so a comma put there follows the last
    /// entry. This holds only for a file that does not end in a line break.
    /// </summary>
    private static int LastEntryEnd(byte[] file) => Array.LastIndexOf(file, (byte)'\n');

    /// <summary>
    /// Works in bytes, not characters, since the settings hold text that takes several bytes a
    /// character in UTF-8. The result counts from the start of the file, not from the given offset,
    /// and is -1 if nothing is found.
    /// </summary>
    private static int IndexOf(byte[] file, string text, int from = 0)
    {
        int at = file.AsSpan(from).IndexOf(Encoding.UTF8.GetBytes(text));
        return at < 0 ? -1 : from + at;
    }

    /// <summary>
    /// Writes until the disk refuses, so call it only on a small mounted disk. A buffer size of 1
    /// turns buffering off: each block goes straight to the disk, and the exception that ends the
    /// loop comes from Write, inside the try.
    /// </summary>
    private static void Fill(string path)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
        }
    }
}
