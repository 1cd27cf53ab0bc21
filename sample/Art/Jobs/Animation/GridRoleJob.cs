namespace Sample.Art;

/// <summary>The mage as a grid flipbook: one texture and one material an action.</summary>
internal sealed class GridRoleJob : ArtJob
{
    private const int RoleId = 1003;
    private const int SideViewRoleId = 1006;
    private const string Folder = "Prefab/Role/Mage";
    private const int Columns = 4;
    private const int Rows = 2;
    private const double PixelsPerUnit = 100;

    // A cell, measured from the feet. They stand in its middle, since the player mirrors the picture but not its offset.
    private static readonly SKRectI Window = SKRectI.Create(-224, -228, 448, 256);

    public override void Run(ArtOutput output)
    {
        RoleClip[] clips = RoleClip.Fighter;
        View view = View.Unit(140) with { Yaw = 55, Pitch = 18, Window = Window };
        foreach (RoleClip clip in clips)
        {
            // The player counts its rows from the bottom of the texture.
            Picture[] frames = Heroes.Named("mage").Frames(clip.Act, Columns * Rows, view);
            output.Grid($"{Folder}Frames/{clip.Key}_tex", [.. frames.Chunk(Columns).Reverse().SelectMany(row => row)], Columns);
            output.Json($"{MaterialOf(clip)}.material.json", new { texture = $"{Folder}Frames/{clip.Key}_tex" });
        }

        WriteRole(output, RoleId, Folder, "ani", clips);
        WriteRole(output, SideViewRoleId, Folder + "Paper", "Paper", clips);
    }

    private static string MaterialOf(RoleClip clip) => $"{Folder}Frames/{clip.Key}";

    // The troop battle looks for the player on a child "ani", the side view on a child "Paper".
    private static void WriteRole(ArtOutput output, int id, string path, string nodeName, RoleClip[] clips)
    {
        var node = new
        {
            name = nodeName,
            MeshRenderer = new { material = MaterialOf(clips[0]) },
            UvAnimationComp = new { FramMats = clips.Select(MaterialOf) },
            RenderPropColorTween = RoleParts.ColourTweens,
        };
        output.Json(path + ".template.json", new { children = new[] { node } });
        RoleParts.WriteRole(output, id, path, actionType: 3, height: 1.75, clips.Select(clip => clip.Key));
        RoleParts.WriteRows(output, "actionFrame", id, [.. clips.Select(clip => RowOf(id, clip))]);
    }

    private static Dictionary<string, object> RowOf(int roleId, RoleClip clip) => new()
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
