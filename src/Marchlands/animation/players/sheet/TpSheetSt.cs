/*
 * Turns the text of a sprite sheet export into frame records grouped by action name. The
 * constructor does all the work: it takes the texture name and the sheet size from fixed header
 * lines, reads frame lines up to the first empty one, and files the frames by action. The size has
 * to be read before the frames, since ReadFrame copies it into each of them.
 */
using System.Globalization;

namespace Marchlands;

/// <summary>
/// A sprite sheet's data text, as a packing tool exports it: a header, then one frame a line, with CRLF line ends.
/// </summary>
public sealed class TpSheetSt
{
    /// <summary>
    /// Line positions count from 0, so index 9 is the tenth line; the warnings add 1.
    /// </summary>
    private const int TextureLine = 9;
    private const int SizeLine = 10;
    private const int FirstFrameLine = 14;
    private const int FieldsPerFrame = 11;

    public string path;
    public string cont;
    public string? textureName;
    public int w;
    public int h;

    /// <summary>The frames of each action, by rising index.</summary>
    public Dictionary<string, List<TpSheetActionSt>> dicActions = new(StringComparer.Ordinal);

    /// <summary>Reads a sheet. A frame line that cannot be read is logged and left out.</summary>
    public TpSheetSt(string path, string cont)
    {
        this.path = path;
        this.cont = cont;
        string[] lines = cont.Split("\r\n");
        textureName = HeaderValue(lines, TextureLine);
        // The single & reads the height even when the width fails, and a number that fails becomes
        // 0. "512x256" gives 512 and 256; a missing value leaves both at 0 without a warning.
        if (HeaderValue(lines, SizeLine)?.Split('x') is [var across, var down, ..]
            && !(TryInt(across, out w) & TryInt(down, out h)))
            Log.Warn($"{path}, line {SizeLine + 1}: the sheet's size is not two whole numbers.");

        var frames = new List<TpSheetActionSt>();
        for (int i = FirstFrameLine; i < lines.Length && lines[i].Length > 0; i++)
        {
            if (ReadFrame(lines[i].Split(';'), i + 1) is { } frame)
                frames.Add(frame);
        }

        // The sort is stable, so frames with equal indexes keep their order in the text.
        foreach (IGrouping<string, TpSheetActionSt> action in frames.GroupBy(frame => frame.actionName))
            dicActions[action.Key] = [.. action.OrderBy(frame => frame.index)];
    }

    private static string? HeaderValue(string[] lines, int line) =>
        lines.ElementAtOrDefault(line)?.Split('=').ElementAtOrDefault(1);

    private static bool TryInt(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// NaN and infinity parse as floats, so they are refused separately.
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private TpSheetActionSt? ReadFrame(string[] fields, int lineNumber)
    {
        var frame = new TpSheetActionSt { imgName = fields[0], TpSheetW = w, TpSheetH = h };
        // The last underscore splits the name: run_fast_12 is frame 12 of the action run_fast.
        int cut = frame.imgName.LastIndexOf('_');
        if (cut < 0)
        {
            Log.Warn($"{frame.imgName} 没有按照 NAME_123 字符_数字 的格式进行命名");
            return null;
        }

        // The length test comes first because it guards the indexing; the last four fields must be
        // there but are not read.
        if (fields.Length >= FieldsPerFrame && TryInt(frame.imgName[(cut + 1)..], out frame.index)
            && TryInt(fields[1], out frame.x) && TryInt(fields[2], out frame.y)
            && TryInt(fields[3], out frame.w) && TryInt(fields[4], out frame.h)
            && TryFloat(fields[5], out frame.xPivot) && TryFloat(fields[6], out frame.yPivot))
        {
            frame.actionName = frame.imgName[..cut];
            return frame;
        }

        Log.Warn($"{path}, line {lineNumber}: not a frame (name_index;x;y;w;h;pivot x;pivot y and four more fields); left out.");
        return null;
    }
}
