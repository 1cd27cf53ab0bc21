namespace Sample.Art;

/// <summary>
/// Turns a figure into a sprite-sheet role: a sheet, its material ("_mat"), a template whose child "ani" has the player and
/// the colour tweens, and the rows of "actionRole" and "actionFrame". See <see cref="RoleParts.ActionId"/> for their ids.
/// </summary>
/// <param name="Path">Of the template.</param>
public sealed record SheetRole(int Id, string Path, Figure Figure)
{
    /// <summary>At 100 pixels a unit, the view's scale is also a person's height in the scene.</summary>
    public View View { get; init; } = View.Unit(80);

    public RoleClip[] Clips { get; init; } = RoleClip.Fighter;

    /// <summary>
    /// True for action type 5, with rows action id × 10 + 1 to 5; false for type 4, in the view's own direction.
    /// </summary>
    public bool EightWays { get; init; } = true;

    /// <summary>Whether the unmirrored eight-way pictures face right, as a camera that looks down needs them to.</summary>
    public bool FaceRight { get; init; }

    /// <summary>Scales the frames in the scene: draw at twice the size and give 0.5 for a figure that is zoomed in on.</summary>
    public double Scale { get; init; } = 1;

    public string SortingLayer { get; init; } = "Default";

    /// <summary>More cells of the "actionRole" row, by column; lists are written as in a CSV file, "{1,2}".</summary>
    public Dictionary<string, object> Columns { get; init; } = [];

    /// <summary>More keys and components of the node "ani", as in a template.</summary>
    public Dictionary<string, object> Ani { get; init; } = [];

    /// <summary>More keys and components of the template's root.</summary>
    public Dictionary<string, object> Root { get; init; } = [];

    /// <summary>Changes every frame before it is packed.</summary>
    public Func<Picture, Picture> Retouch { get; init; } = frame => frame;

    private string? SharedSheet { get; init; }

    private string SheetPath => (SharedSheet ?? Path) + "_sheet";

    private string MaterialPath => (SharedSheet ?? Path) + "_mat";

    private string ClipPrefix => SharedSheet == null ? "" : System.IO.Path.GetFileName(Path) + "_";

    /// <summary>Writes roles that share one sheet and material, so that a mixed crowd of them is one batch.</summary>
    public static void WriteTogether(ArtOutput output, string sheet, IEnumerable<SheetRole> roles) =>
        WriteSheet(output, sheet, [.. roles.SelectMany(role => (role with { SharedSheet = sheet }).WriteRole(output))]);

    public void Write(ArtOutput output) => WriteSheet(output, Path, WriteRole(output));

    private static void WriteSheet(ArtOutput output, string path, (string Name, Picture Picture)[] frames)
    {
        output.Sheet(path + "_sheet", frames, path + "_tex");
        output.Json(path + "_mat.material.json", new { texture = path + "_tex" });
    }

    /// <summary>Writes the template and the rows, and answers the frames.</summary>
    private (string Name, Picture Picture)[] WriteRole(ArtOutput output)
    {
        (string, Act, int)[] acts = [.. Clips.Select(clip => (ClipPrefix + clip.Key, clip.Act, clip.Frames))];
        (string Name, Picture Picture)[] frames =
            [.. EightWays ? Figure.FiveWays(View, FaceRight, acts) : Figure.OneWay(View, acts)];
        output.Json(Path + ".template.json", new Dictionary<string, object>(Root) { ["children"] = new[] { AniNode() } });

        double height = frames[0].Picture.Pivot.Y / 100 * Scale;
        RoleParts.WriteRole(output, Id, Path, EightWays ? 5 : 4, height, Clips.Select(clip => clip.Key), Columns);
        RoleParts.WriteRows(output, "actionFrame", Id, [.. Clips.SelectMany(RowsOf)]);
        return [.. frames.Select(frame => (frame.Name, Retouch(frame.Picture)))];
    }

    private Dictionary<string, object> AniNode()
    {
        var node = new Dictionary<string, object>
        {
            ["name"] = "ani",

            // No mesh: nothing shows until the player has drawn a frame.
            ["MeshRenderer"] = new { material = MaterialPath, sortingLayer = SortingLayer },
            ["TpSheetUvComp"] = new { },
            ["RenderPropColorTween"] = RoleParts.ColourTweens,
        };
        return node.Where(entry => !Ani.ContainsKey(entry.Key)).Concat(Ani).ToDictionary();
    }

    private IEnumerable<Dictionary<string, object>> RowsOf(RoleClip clip)
    {
        int action = RoleParts.ActionId(Id, clip.Key);
        return EightWays
            ? Enum.GetValues<Facing>().Select(facing => Row(clip, action * 10 + (int)facing, $"{clip.Key}_{(int)facing}"))
            : [Row(clip, action, clip.Key)];
    }

    private Dictionary<string, object> Row(RoleClip clip, int id, string name) => new()
    {
        ["id"] = id,
        ["time"] = clip.Seconds,
        ["actionSp"] = clip.Effects,
        ["SE"] = clip.Sounds,
        ["tpsheetPath"] = SheetPath,
        ["tpsheetClipName"] = ClipPrefix + name,
        ["tpsheetScale"] = 1,
        ["scale"] = Scale,
        ["tpMaterialPath"] = MaterialPath,
    };
}
