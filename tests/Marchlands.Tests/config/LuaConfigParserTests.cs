/*
 * Feeds table text straight to LuaConfigParser and checks the rows, keys and errors that come out.
 * HeroStars is a full table with main and child rows, which the tests damage by replacing pieces
 * of it; Table builds a small one around the type Mixed, which has a property for each kind of
 * cell. A table holds, in order, the column starts, the column names, the main rows, the child
 * rows, the child index and the main index. Malformed text must end in a ConfigParseException with
 * table and line, while many odd cells are only skipped.
 */
using System.Text.Json;
using CsCheck;
using EliminateCore.Proto;

namespace Marchlands.Tests;

public sealed class LuaConfigParserTests
{
    /// <summary>
    /// The tests count on these line numbers: main rows at 9 and 10, child rows at 13 to 15, child
    /// index at 18 and 19, main index at 21. In the first section, 1 is the column where the
    /// child's columns begin. An index entry such as [1002]=2 points to a row counted from 1.
    /// </summary>
    private const string HeroStars = """
        return {
        {
        0,1,
        },
        {
        "heroId","star","grow",
        },
        {
        {1001,},
        {1002,},
        },
        {
        {1,{{1,10},},},
        {2,{{1,25},{2,5},},},
        {1,{},},
        },
        {
        [1001]={[7]=1,[8]=2,},
        [1002]={[9]=3,},
        },
        {[1002]=2,[1001]=1,},
        }
        """;

    /// <summary>
    /// The vectors keep their numbers in fields, which System.Text.Json leaves out unless told
    /// otherwise.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    // Each cell is read in a second row, under a first row that holds the column's sample value: null means that one is kept.
    [Theory]
    [InlineData("Int", "-5", "-5")]
    [InlineData("Int", "+5.9", "5")]
    [InlineData("Int", "", "0")]
    [InlineData("Int", " 5", null)]
    [InlineData("Int", "nil", null)]
    [InlineData("Int", "2147483647", "2147483647")]
    [InlineData("Int", "-2147483648", null)]
    [InlineData("Uint", "2147483648", null)]
    [InlineData("Long", "9223372036854775807", "9223372036854775807")]
    [InlineData("Long", "9223372036854775808", null)]
    [InlineData("Long", "18446744073709551617", null)]
    [InlineData("Long", "-1", null)]
    [InlineData("Float", "-1.2.5", "-1.25")]
    [InlineData("Float", "1e5", null)]
    [InlineData("Bool", "false", "false")]
    [InlineData("Bool", "", null)]
    [InlineData("Text", "nil", "''")]
    [InlineData("Text", "'a,{b}'", "'a,{b}'")]
    [InlineData("Text", @"'a\',b'", @"'a\\\u0022,b'")]
    [InlineData("Ints", "{,}", "[0]")]
    [InlineData("Ints", "nil", "[]")]
    [InlineData("Ints", "{1,x}", null)]
    [InlineData("Ints", "", null)]
    [InlineData("Texts", "{'a,b',c}", @"['\u0022a','b\u0022','c']")]
    [InlineData("Pair", "{1,2,3}", "{'x':1,'y':3}")]
    [InlineData("Pair", "{7}", "{'x':7,'y':0}")]
    [InlineData("Pair", "{1,x}", null)]
    [InlineData("Points", "{{1,0.5,-2},nil,}", "[{'x':1,'y':0.5,'z':-2},{'x':0,'y':0,'z':0}]")]
    [InlineData("Counts", "{5,a=1,'b'=2,[c]=3}", "{'':5,'a':1,'b':2,'[c]':3}")]
    public void A_cell_follows_its_rule_or_keeps_the_value_of_the_row_before(string column, string cell, string? json)
    {
        // The sample 9 differs from a number's default of 0, so a value that was kept can be told
        // from one that was never set.
        var sample = column switch
        {
            "Bool" => "true",
            "Ints" or "Texts" or "Pair" => "{9}",
            "Points" or "Counts" => "{}",
            _ => "9",
        };
        // No property is called "unbound", so its cell x must be passed over without shifting the
        // column under test.
        var table = Parse<Mixed>(Table($"'unbound','{column}',", $"{{x,{sample},}},\n{{x,{cell},}},", "{1,2},"));

        string JsonOf(int key) => JsonSerializer.Serialize(typeof(Mixed).GetProperty(column)!.GetValue(table[key]), WithFields);
        // A null expectation compares the second row with the first. In the others, apostrophes
        // stand for double quotes, as they do in Table.
        Assert.Equal(json?.Replace('\'', '"') ?? JsonOf(1), JsonOf(2));
    }

    /// <summary>
    /// A plain list numbers its keys from 1, so {3,1,} gives key 1 row 3 and key 2 row 1. Bracketed
    /// keys are taken as written and may share a row; of two index lines the later counts, and no
    /// index gives no rows.
    /// </summary>
    [Theory]
    [InlineData("{3,1,},", "1:30 2:10")]
    [InlineData("{[7]=2,[5]=2},", "7:20 5:20")]
    [InlineData("{1,},\n{[4]=3,},", "4:30")]
    [InlineData("", "")]
    public void The_main_index_gives_keys_and_order(string index, string expected)
    {
        var table = Parse<Mixed>(Table("Int,Long,", "{10,1,},\n{20,},\n{30,2},", index));
        Assert.Equal(expected, string.Join(' ', table.Select(pair => $"{pair.Key}:{pair.Value.Int}")));
        // The second row has no cell for Long, and the 2 in the third has no comma after it, so
        // neither counts and the 1 of the first row stays.
        Assert.All(table.Values, row => Assert.Equal(1, row.Long));
    }

    /// <summary>
    /// A key loses its quotes, and one without quotes is taken as it stands.
    /// </summary>
    [Fact]
    public void Text_keys_are_read_by_the_text_rule()
    {
        var text = Table("Int,", "{10,},\n{20,},", "{['a']=2,[b]=1,},");
        var table = (Dictionary<string, Mixed>)LuaConfigParser.ParseText(typeof(Dictionary<string, Mixed>), "heroStar", text);
        Assert.Equal("a:20 b:10", string.Join(' ', table.Select(pair => $"{pair.Key}:{pair.Value.Int}")));
    }

    /// <summary>
    /// Children are keyed by their "star" value; once that column is renamed, the index keys 7, 8
    /// and 9 are used. With two columns inserted, a child start of 3 finds the same data. A null
    /// character ends the text, so the main index is lost and the table is empty, while a missing
    /// last brace is accepted.
    /// </summary>
    [Theory]
    [InlineData("", "", "1002[1:0] 1001[1:1 2:2]")]
    [InlineData("\n", "\r\n", "1002[1:0] 1001[1:1 2:2]")]
    [InlineData("\"star\"", "\"level\"", "1002[9:0] 1001[7:1 8:2]")]
    [InlineData("0,1,\n},\n{\n\"heroId\"", "0,3,\n},\n{\n\"heroId\",\"a\",\"b\"", "1002[1:0] 1001[1:1 2:2]")]
    [InlineData("{[1002]", "\0{[1002]", "")]
    [InlineData("[1001]=1,},\n}", "[1001]=1,},", "1002[1:0] 1001[1:1 2:2]")]
    public void Children_attach_to_their_main_rows(string find, string replacement, string expected)
    {
        // string.Replace throws on an empty search text, so that case parses the table unchanged.
        var table = Parse<HeroStarMainSt>(find == "" ? HeroStars : HeroStars.Replace(find, replacement));
        Assert.Equal(expected, string.Join(' ', table.Values.Select(hero =>
            $"{hero.heroId}[{string.Join(' ', hero.childDic.Select(star => $"{star.Key}:{star.Value.grow.Count}"))}]")));
    }

    [Theory]
    [InlineData("{1002,},", "{1002,}", 10, "line error:{1002,}")]
    [InlineData("{1002,},", "{10\0", 10, "line error:{10")]
    [InlineData("{1,{},},", "{1,{},2,},", 15, "file:heroStar, line:15")]
    [InlineData("[1002]={", "[x]={", 19, null)]
    [InlineData("[1002]={[9]=3,},", "nonsense", 19, "Lua parse : hash key error")]
    [InlineData("[1001]=1,}", "[1001=1,}", 21, "Lua parse : hash error")]
    [InlineData("[1001]=1,}", "[1001]=x,}", 21, "Lua parse: hash error")]
    [InlineData("[1001]=1,}", "[1002]=1,}", 21, null)]
    [InlineData("[1001]=1,}", "[1001]=3,}", 21, null)]
    [InlineData("[1001]=1,}", "[1001]=99,}", 21, null)]
    [InlineData("{[9]=3,},", "{},", 19, null)]
    [InlineData("{[9]=3,},", "{3,},\n[1003]={3,},", 20, null)]
    [InlineData("\"heroId\"", "\"childDic\"", 9, null)]
    [InlineData("},\n{\n{1001,},", "}\n{1001,},", 7, "line error:}\n{1001,")]
    public void Malformed_text_names_its_table_and_line(string find, string replacement, int line, string? message)
    {
        var error = Assert.Throws<ConfigParseException>(() => Parse<HeroStarMainSt>(HeroStars.Replace(find, replacement)));
        Assert.StartsWith($"DataTable/heroStar.lua:{line}: ", error.ToString());
        // Where no message is given, the error is compared with itself, so only the table name and
        // the line are checked.
        Assert.Equal(message ?? error.Message, error.Message);
    }

    /// <summary>
    /// A value without a key falls under the key before it, so in {a=1,2} the 2 meets "a" again. At
    /// the start of a cell that key is still empty, which is why {5,a=1} is accepted elsewhere.
    /// </summary>
    [Theory]
    [InlineData("", "Dictonary value type")]
    [InlineData("{a=x}", "Dictonary value type")]
    [InlineData("{a=1,2}", "same key")]
    public void A_bad_dictionary_cell_fails_the_load(string cell, string message) => Assert.Contains(
        message, Assert.Throws<ConfigParseException>(() => Parse<Mixed>(Table("Counts,", $"{{{cell},}},", "{1},"))).Message);

    [Fact]
    public void Damaged_text_is_read_or_refused_but_never_breaks_the_parser()
    {
        var mixed = Table("Text,Texts,Pair,Points,Counts,", "{'a',{'b',c},{1,2},{{1,2,3},},{a=1,b=2},},", "{[1]=1,},");
        // One edit is a place as a fraction of the text, up to four characters to remove and up to
        // three to insert, drawn mostly from those that have a meaning in the format.
        var edit = Gen.Select(Gen.Double.Unit, Gen.Int[0, 4], Gen.Char["{}[]=,\"\\\n\r\0-.19n"].Array[0, 3]);
        edit.Array[1, 6].Sample(
            edits =>
            {
                // Edits build on each other, and each place is worked out from the current length.
                // The removal is cut short at the end of the text, as string.Remove would
                // otherwise throw.
                string Damage(string text) => edits.Aggregate(text, (damaged, change) =>
                {
                    var at = (int)(change.Item1 * damaged.Length);
                    return damaged.Remove(at, Math.Min(change.Item2, damaged.Length - at)).Insert(at, new string(change.Item3));
                });

                // Any other exception, such as an index out of range, fails the test.
                Assert.True(Record.Exception(() => Parse<HeroStarMainSt>(Damage(HeroStars))) is null or ConfigParseException);
                Assert.True(Record.Exception(() => Parse<Mixed>(Damage(mixed))) is null or ConfigParseException);
            },
            iter: 20_000);
    }

    /// <summary>
    /// Leaves both child sections empty and turns apostrophes into double quotes, which keeps the
    /// test data readable.
    /// </summary>
    private static string Table(string columns, string rows, string index) =>
        $"return {{\n{{\n0,\n}},\n{{\n{columns}\n}},\n{{\n{rows}\n}},\n{{\n}},\n{{\n}},\n{index}\n}}\n".Replace('\'', '"');

    /// <summary>
    /// The name "heroStar" is passed for Mixed as well; the error test relies on it for the file
    /// name.
    /// </summary>
    private static Dictionary<int, T> Parse<T>(string text) =>
        (Dictionary<int, T>)LuaConfigParser.ParseText(typeof(Dictionary<int, T>), "heroStar", text);

    /// <summary>
    /// Properties are matched with columns by name, so each test names just the ones it fills and
    /// the others keep their defaults.
    /// </summary>
    private sealed class Mixed
    {
        public int Int { get; set; }
        public uint Uint { get; set; }
        public long Long { get; set; }
        public float Float { get; set; }
        public bool Bool { get; set; }
        public string? Text { get; set; }
        public List<int>? Ints { get; set; }
        public List<string>? Texts { get; set; }
        public Vector2_Int Pair { get; set; }
        public List<Vector3_Float>? Points { get; set; }
        public Dictionary<string, int>? Counts { get; set; }
    }
}
