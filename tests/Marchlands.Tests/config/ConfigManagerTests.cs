/*
 * Checks how the configuration singletons load, cache and look up tables. WriteTable writes a
 * small Lua table file, and the first access to a property reads it; other settings come from Lua
 * functions defined by StartScripts. The cached data lives until OnDestroy, so the tests change
 * the source and check whether the old or the new value is seen. A failed read must not be cached.
 */
namespace Marchlands.Tests;

public sealed class ConfigManagerTests : ScriptedTest
{
    private static ConfigManager Config => ConfigManager.Instance;

    [Fact]
    public void A_table_is_read_once_until_a_reset_and_a_failed_read_leaves_nothing()
    {
        WriteTable("mapModel", "0,", "id,", "{broken", "{1},");
        Assert.Throws<ConfigParseException>(() => Config.DicMapModel);

        WriteTable("mapModel", "0,", "id,", "{1,},", "{[200304]=1},");
        var held = Config.DicMapModel;
        WriteTable("mapModel", "0,", "id,", "{2,},", "{[200304]=1},");
        // Both forms lead to the key 200304: 2 x 100000 + 3 x 100 + 4, or 2 x 100000 + 304. The
        // value is still 1 because the rewritten file has not been read.
        Assert.Equal((1, 1), (Config.GetMapModel(2, 3, 4)?.id, Config.GetMapModel(2, 304)?.id));

        Config.OnDestroy();
        // OnDestroy empties the dictionary itself, so a reference held from before loses its rows
        // too.
        Assert.Empty(held);
        Assert.Equal(2, Config.GetMapModel(2, 3, 4)?.id);
    }

    [Fact]
    public void Music_loses_its_extension_once_and_an_unknown_one_is_logged()
    {
        // Keys 3 and 4 share the third row. Its ending may be cut only once, to "c.mp3" as WAV; a
        // second cut would make it "c" as MP3. The upper-case ending of b.MP3 is logged and stays
        // in the address.
        WriteTable("music", "0,", "address,", "{a.ogg,},\n{b.MP3,},\n{c.mp3.wav,},", "{1,2,3,3},");
        Config.Init();
        ExpectError("音频文件后缀名称错误:b.MP3");
        Assert.Equal(
            [("a", AudioType.OGG), ("b.MP3", AudioType.MP3), ("c.mp3", AudioType.WAV), ("c.mp3", AudioType.WAV)],
            Config.DicMusic.Values.Select(music => (music.address, music.audioType)));
    }

    [Fact]
    public void A_skill_level_is_found_by_its_id_under_the_first_skill_of_the_index()
    {
        // Id 50 stands under skills 1 and 2. The index lists 3, 2, 1, so skill 2 is met first and
        // wins. Skill 3 has no children.
        WriteTable(
            "skill", "0,1,", "skillId,level,id,", "{1,},\n{2,},\n{3,},", "{[3]=3,[2]=2,[1]=1},",
            childRows: "{1,50,},\n{2,51,},\n{1,50,},", childIndexes: "[1]={1,2},\n[2]={3},");
        Assert.Equal((2, 1), (Config.GetSkillMainById(50)?.skillId, Config.GetSkillMainById(51)?.skillId));
        Assert.Same(Config.GetSkillChild(1, 2), Config.GetSkillChildById(51));
        Assert.Null(Config.GetSkillChild(3, 1));
    }

    [Fact]
    public void A_basic_setting_is_asked_once_and_pictures_may_repeat()
    {
        StartScripts("asked = 0 function GetBasicConfig(key) asked = asked + 1 return key ~= 'none' and 'a%%b%a%c' or nil end");
        var basic = Config.BasicLoader;
        Assert.Equal(("", ""), (basic.GetValue("none"), basic.GetValue("none")));
        // The value splits at % into a, an empty part, b, a and c. The repeated "a" does no harm,
        // case matters, and an empty name does not match the empty part.
        Assert.Equal((true, false, false), (basic.IsPivotLeftImg("c"), basic.IsPivotLeftImg("A"), basic.IsPivotLeftImg("")));
        // One question for "none", whose nil is remembered as empty text, and one for the picture
        // list that three lookups share.
        Assert.Equal(2, Lua<int>("asked"));

        Config.OnDestroy();
        basic.IsPivotLeftImg("a");
        Assert.Equal(3, Lua<int>("asked"));
    }

    [Theory]
    [InlineData("'1;30|1;70'")]
    [InlineData("'1;x'")]
    [InlineData("'1'")]
    [InlineData("nil")]
    public void Bad_cooldowns_fail_every_time_until_they_are_mended(string cooldowns)
    {
        StartScripts($$"""
            cooldowns = {{cooldowns}}
            function GetBasicTable()
                return { harm1 = { value = "7" }, harm2 = { value = 8 }, attackCd = { value = cooldowns } }
            end
            """);
        Assert.Throws<FormatException>(ServerConfig.Instance.GetBasicProto);
        // The second call must fail as well: a half-read result may not be kept.
        Assert.Throws<FormatException>(ServerConfig.Instance.GetBasicProto);

        State.DoString("cooldowns = '1;30| 2;70'");
        var basic = ServerConfig.Instance.GetBasicProto();
        // Each range starts one after the end of the last and adds its weight: 0 + 30 = 30, then
        // 31 + 70 = 101, which is also the total weight.
        Assert.Equal([((0, 30), 1), ((31, 101), 2)], basic.AttackCd);
        Assert.Equal((7, 8, 0, 101), (basic.Harm1, basic.Harm2, basic.HarmPara, basic.atkAllWeight));
    }

    private void WriteTable(
        string name, string header, string columns, string rows, string index, string childRows = "", string childIndexes = "")
    {
        // Braces are added around each section but not around the index, so callers pass that with
        // its own, as in "{1,2,3,3},".
        var sections = string.Concat(
            new[] { header, columns, rows, childRows, childIndexes }.Select(lines => $"{{\n{lines}\n}},\n"));
        WriteScript($"DataTable/{name}.lua", $"return {{\n{sections}{index}\n}}\n");
    }
}
