namespace Sample.Art;

/// <summary>Turns a figure into a grid-flipbook role: one texture and one material an action.</summary>
/// <param name="Folder">Of the textures and materials.</param>
public sealed record GridRole(string Folder, Figure Figure, View View, RoleClip[] Clips)
{
    private const int Columns = 4;
    private const int Rows = 2;
    private const double PixelsPerUnit = 100;

    /// <summary>
    /// A cell, measured from the feet. They stand in its middle, since the player mirrors the picture but not its offset.
    /// </summary>
    public SKRectI Window { get; init; } = SKRectI.Create(-224, -228, 448, 256);

    public GridRole WriteFrames(ArtOutput output)
    {
        foreach (RoleClip clip in Clips)
        {
            // The player counts its rows from the bottom of the texture.
            Picture[] frames = Figure.Frames(clip.Act, Columns * Rows, View with { Window = Window });
            output.Grid($"{MaterialOf(clip)}_tex", [.. frames.Chunk(Columns).Reverse().SelectMany(row => row)], Columns);
            output.Json($"{MaterialOf(clip)}.material.json", new { texture = $"{MaterialOf(clip)}_tex" });
        }

        return this;
    }

    /// <summary>Writes a template on these frames, and its rows.</summary>
    /// <param name="nodeName">The troop battle looks for the player on a child "ani", the side view on a child "Paper".</param>
    public void WriteRole(ArtOutput output, int id, string path, string nodeName)
    {
        var node = new
        {
            name = nodeName,
            MeshRenderer = new { material = MaterialOf(Clips[0]) },
            UvAnimationComp = new { FramMats = Clips.Select(MaterialOf) },
            RenderPropColorTween = RoleParts.ColourTweens,
        };
        output.Json(path + ".template.json", new { children = new[] { node } });
        RoleParts.WriteRole(output, id, path, actionType: 3, height: 1.75, Clips.Select(clip => clip.Key));
        RoleParts.WriteRows(output, "actionFrame", id, [.. Clips.Select(clip => RowOf(id, clip))]);
    }

    private string MaterialOf(RoleClip clip) => $"{Folder}/{clip.Key}";

    private Dictionary<string, object> RowOf(int roleId, RoleClip clip) => new()
    {
        ["id"] = RoleParts.ActionId(roleId, clip.Key),
        ["time"] = clip.Seconds,
        ["picName"] = clip.Key,
        ["num"] = Columns * Rows,
        ["xNum"] = Rows,
        ["yNum"] = Columns,
        ["xPix"] = Window.Width,
        ["yPix"] = Window.Height,
        ["xScale"] = Window.Width / PixelsPerUnit,
        ["yScale"] = Window.Height / PixelsPerUnit,
        ["xOffSet"] = Window.MidX / PixelsPerUnit,
        ["yOffSet"] = -Window.MidY / PixelsPerUnit,
    };
}
