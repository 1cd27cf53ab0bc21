/*
 * Checks the table exporter by round trip: CSV text is exported to Lua, then parsed back into
 * typed rows or evaluated in a Lua state, and the assertions read the result. Bad CSV must instead
 * raise a content error that names the file and line. The typed tests share one helper, which
 * names its inputs by position, so "0.csv" is the first file given.
 */
using Kiln.Lua;

namespace Marchlands.Content.Tests;

public sealed class TableExporterTests
{
    [Fact]
    public void Files_with_different_columns_merge_and_no_row_inherits_from_another()
    {
        // The two files differ in column order, line endings, a leading comment and a space before
        // a heading. Columns are therefore matched by trimmed name, not by position.
        var effects = Export(
            ConfigTables.HeroEff,
            "# Arrows\r\nid,des,pos,sound\r\n5,\"Hits {0}, twice\",\"{1, -0.5, 0}\",\"{ {7,0,100} }\"\r\n",
            "delay, id\n0.5, 3\n");

        Assert.Equal([5, 3], effects.Keys);
        Assert.Equal(("Hits {0}, twice", new(1, -0.5f, 0), 100), (effects[5].des, effects[5].pos, effects[5].sound[0].z));
        // Row 3 comes from the file without des, pos and sound, so it must show defaults and an
        // empty list rather than the values of row 5.
        Assert.Equal(("", default, 0, 0.5f), (effects[3].des, effects[3].pos, effects[3].sound.Count, effects[3].delay));
    }

    [Fact]
    public void Children_are_keyed_by_their_second_key_even_where_the_record_does_not_keep_it()
    {
        // The child key is the level column: "2,Charge,201,4" becomes skills[2].childDic[4] with
        // id 201. Row 9 leaves both id and level blank and gets no children at all. The second row
        // for skill 1 may leave the name blank.
        var skills = Export(
            ConfigTables.SkillMain, "skillId,name,id,level\n9,Bare,,\n1,Volley,101,1\n2,Charge,201,4\n1,,102,2\n");

        Assert.Null(skills[9].childDic);
        Assert.Equal([(1, 101), (2, 102)], skills[1].childDic.Select(level => (level.Key, level.Value.id)));
        Assert.Equal(("Charge", 201), (skills[2].name, skills[2].childDic[4].id));
    }

    /// <summary>
    /// Exports each table from a file holding just its key heading, with no rows, and compiles the
    /// Lua without running it.
    /// </summary>
    [Fact]
    public void Every_table_can_be_empty() =>
        Assert.All(ConfigTables.All, table => Assert.Null(LuaState.CheckSyntax(
            System.Text.Encoding.UTF8.GetBytes(TableExporter.Export(table, [("a.csv", table.KeyName)])), table.Name)));

    [Fact]
    public void A_table_for_the_scripts_keeps_the_kinds_of_its_cells()
    {
        // In the exported table, t[6] maps an id to a row's position and t[3] holds the rows. The
        // blank "sold" cell must stay nil without shifting "cost" out of column 5.
        var text = TableExporter.ExportForScripts("shop", [("a.csv", "id,name,price,sold,cost\n4,Axe 2,1.5,,\"{1,20}\"")]);
        using var lua = new LuaState();
        Assert.True(lua.Evaluate<bool>($"""
            local t = (function() {text} end)()
            local row = t[3][t[6][4]]
            return row[2] == "Axe 2" and row[3] == 1.5 and row[4] == nil and row[5][2] == 20
            """));
    }

    [Theory]
    [InlineData("templatePath", "tpTemplatePath")]
    [InlineData("prefabPath", "tpPrefabPath")]
    public void A_template_column_is_taken_under_either_of_its_headings(string model, string frame)
    {
        var models = Export(ConfigTables.MapModel, $"id,{model}\n7,Prefab/WorldMap/relic\n8,\n");
        Assert.Equal("Prefab/WorldMap/relic", models[7].templatePath);
        Assert.True(string.IsNullOrEmpty(models[8].templatePath));
        var frames = Export(ConfigTables.ActionFrame, $"id,{frame}\n3,Prefab/March/flag\n");
        Assert.Equal("Prefab/March/flag", frames[3].tpTemplatePath);
    }

    [Theory]
    [InlineData("talk", "id,prefabPath", "0.csv:1", "no column 'prefabPath'")]
    [InlineData("mapModel", "id,templatePath,prefabPath", "0.csv:1", "give only one")]
    [InlineData("music", "id,audioType", "0.csv:1", "no column 'audioType'")]
    [InlineData("music", "id,id", "0.csv:1", "twice")]
    [InlineData("music", "id,type\n\n1,x", "0.csv:3", "is no Int")]
    [InlineData("music", "id,type\n1,2.5", "0.csv:2", "is no Int")]
    [InlineData("music", "id,type\n,2", "0.csv:2", "whole number")]
    [InlineData("music", "id\n1\n1", "0.csv:3", "taken by 0.csv:2")]
    [InlineData("music", "id,address\n1,a{b", "0.csv:2", "braces")]
    [InlineData("music", "id,address\n1,\"a\"\"b\"", "0.csv:2", "double quote")]
    [InlineData("music", "id,address\n1,\"open", "0.csv:2", "quote is misplaced")]
    [InlineData("heroEff", "id,pos\n1,{1,2,3}", "0.csv:2", "needs quotes")]
    [InlineData("talk", "id,subId\n1,1\n1,1", "0.csv:3", "taken by 0.csv:2")]
    [InlineData("talk", "id,subId,title\n1,1,A\n1,2,B", "0.csv:3", "'title' differs")]
    public void Mistakes_are_named_with_file_and_line(string table, string csv, string place, string problem)
    {
        var error = Assert.Throws<ContentException>(
            () => TableExporter.Export(ConfigTables.All.Single(known => known.Name == table), [("0.csv", csv)]));
        Assert.Contains(place, error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Exports the files as one table and parses the Lua into rows keyed by id. Give each test's
    /// files in the order whose numbering its messages expect.
    /// </summary>
    private static Dictionary<int, T> Export<T>(ConfigTable<T> table, params string[] files)
    {
        var text = TableExporter.Export(table, files.Select((csv, i) => ($"{i}.csv", csv)));
        return (Dictionary<int, T>)LuaConfigParser.ParseText(typeof(Dictionary<int, T>), table.Name, text);
    }
}
