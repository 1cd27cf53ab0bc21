/*
 * Collects the frames of several actions and writes them as one sheet, with a material and a CSV
 * table that ties action ids to clips. Callers use Add for the actions first and Write afterwards,
 * since Write saves what has been gathered by then.
 */
using static System.FormattableString;

namespace Sample.Art;

/// <summary>Gathers many figures into one sheet, so that the map draws them all at once, and writes their action rows.</summary>
internal sealed class MapSheet(string name, double pixelsPerUnit, string template = "0")
{
    private readonly List<(string Name, Picture Picture)> _frames = [];
    private readonly List<string> _rows =
        ["id,time,tpsheetPath,tpsheetClipName,tpsheetScale,scale,tpMaterialPath,tpTemplatePath"];

    private string SheetPath => $"Sheet/World/{name}";

    private string MaterialPath => $"Material/World/{name}";

    public void Add(int actionId, double seconds, IEnumerable<Picture> frames)
    {
        string clip = $"a{actionId}";
        // Frames are named by clip and index, such as a12_0 and a12_1, and the row carries the
        // shared part a12.
        _frames.AddRange(frames.Select((frame, i) => ($"{clip}_{i}", frame)));
        // The values must follow the order of the header row. Invariant keeps the decimal point,
        // since a culture's decimal comma would split a number into two columns; 150 pixels a unit
        // is written as 1.5.
        _rows.Add(Invariant($"{actionId},{seconds},{SheetPath},{clip},{pixelsPerUnit / 100},1,{MaterialPath},{template}"));
    }

    public void Write(ArtOutput output)
    {
        output.Sheet(SheetPath, _frames);
        output.Json(MaterialPath + ".material.json", new { shader = "Sprites/Default", texture = SheetPath + "_tex" });
        output.Text($"Tables/actionFrame/world_{name}.csv", string.Join('\n', _rows) + "\n");
    }
}
