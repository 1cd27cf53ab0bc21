/*
 * Checks how TpSheetSt turns the text of a sprite sheet into actions with ordered frames, and how
 * ActionDirEnum.GetDirEnum turns a heading into a drawn direction and a mirror flag. The parser
 * tests build a sheet from text, then read its dictionary of actions and the log. The heading test
 * passes degrees as the Y part of a vector and gets both answers back through ref arguments.
 */
namespace Marchlands.Tests;

public sealed class SheetFormatTests : ClientTest
{
    private const string Rest = ";1;2;3;4;0.5;0.25;0;0;0;0";

    [Fact]
    public void Frames_join_their_action_by_index_and_bad_lines_are_logged_and_left_out()
    {
        // run_7 has too few fields and run_8 has a letter where a number belongs; the empty line
        // ends the frames, so late_0 is not read.
        var sheet = new TpSheetSt("hero", AnimationTest.SheetText(
            "64x32", "run_2" + Rest, "run_0" + Rest, "nameless" + Rest, "run_7;1;2", "run_8;x" + Rest, "run_1" + Rest,
            "run_left_3" + Rest, "", "late_0" + Rest));

        Assert.Equal(("sheet.png", 64, 32), (sheet.textureName, sheet.w, sheet.h));
        Assert.Equal(["run", "run_left"], sheet.dicActions.Keys);
        Assert.Equal([0, 1, 2], sheet.dicActions["run"].Select(frame => frame.index));
        TpSheetActionSt last = sheet.dicActions["run_left"].Single();
        Assert.Equal((3, 1, 2, 3, 4, 0.25f, 64), (last.index, last.x, last.y, last.w, last.h, last.yPivot, last.TpSheetW));
        Assert.Contains("nameless 没有按照 NAME_123 字符_数字 的格式进行命名", LogLines);
        Assert.Equal(2, LogLines.Count(line => line.StartsWith("hero, line", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Split at bare LF, the second text would have fifteen lines with a frame on the last; without
    /// CRLF it counts as one line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#\n#\n#\n#\n#\n#\n#\n#\n#\n:texture=a\n:size=8x8\n\n\n\nrun_0" + Rest)]
    public void A_text_without_fifteen_CRLF_lines_has_no_frames(string text) => Assert.Empty(new TpSheetSt("a", text).dicActions);

    /// <summary>
    /// Directions are sectors of 45 degrees, and a border belongs to the sector below it: 22.5 is
    /// still Left, 22.6 is LeftUp. Headings to the right reuse the left drawings, mirrored.
    /// </summary>
    [Theory]
    [InlineData(0f, ActionDirEnum.Left, true)]
    [InlineData(22.5f, ActionDirEnum.Left, true)]
    [InlineData(22.6f, ActionDirEnum.LeftUp, true)]
    [InlineData(90f, ActionDirEnum.Up, false)]
    [InlineData(135f, ActionDirEnum.LeftUp, false)]
    [InlineData(180f, ActionDirEnum.Left, false)]
    [InlineData(225f, ActionDirEnum.LeftDown, false)]
    [InlineData(270f, ActionDirEnum.Down, false)]
    [InlineData(337.5f, ActionDirEnum.LeftDown, true)]
    [InlineData(360f, ActionDirEnum.Left, true)]
    [InlineData(-1f, ActionDirEnum.None, false)]
    [InlineData(float.NaN, ActionDirEnum.None, false)]
    public void A_facing_picks_a_drawn_direction(float degrees, int direction, bool mirrored)
    {
        (int Direction, bool Mirrored) found = default;
        ActionDirEnum.GetDirEnum(new Vector3(0, degrees, 0), ref found.Direction, ref found.Mirrored);
        Assert.Equal((direction, mirrored), found);
    }
}
