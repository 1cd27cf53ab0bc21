namespace Sample.Art;

/// <summary>What the roles of the troop battle have in common.</summary>
internal static class BattleRoles
{
    public const string Folder = "Prefab/Battle/Role/";

    public static readonly Shot Arrow = new(2041, 0, 12, Sound: 200011);
    public static readonly Shot Boulder = new(2042, 2051, 9, Sound: 3010);
    public static readonly Shot Fireball = new(2043, 2052, 10, Sound: 200014);
    public static readonly Shot Curse = new(2044, 2052, 10, Sound: 200015);
    public static readonly Shot Bolt = new(2045, 2052, 20, Sound: 200011);

    private const double PixelsPerModelUnit = 72;
    private const int SwordSound = 200010;

    /// <param name="size">Against a soldier's.</param>
    /// <param name="footprint">The half width of its shadow, against its size.</param>
    public static SheetRole Unit(int id, string name, Figure figure, Shot? shot = null, double size = 1, double footprint = 0.3)
    {
        double pixels = PixelsPerModelUnit * size;
        RoleClip attack = new("atk0", Act.Attack, 6, 1) { Sounds = $"{{{{{shot?.Sound ?? SwordSound},350,6}}}}" };
        return new SheetRole(id, Folder + name, figure)
        {
            // A cast shadow would change sides in the mirrored directions, so a round one is put under every frame.
            View = View.Unit(pixels) with { Shadow = 0 },
            Retouch = frame => WithShadow(frame, pixels * footprint),
            Scale = FieldView.ModelScale * 100 / PixelsPerModelUnit,
            FaceRight = true,
            Clips =
            [
                RoleClip.Idle, RoleClip.Run with { Frames = 6, Seconds = 0.7 }, attack, RoleClip.Die with { Frames = 3 },
                RoleClip.Win with { Frames = 4 },
            ],
            Root = { ["SortByPos"] = FieldView.Unsorted },
            Ani = { ["SortByPos"] = FieldView.Unsorted },
            Columns = shot == null ? [] : new()
            {
                ["heroNearFar"] = 1,
                ["attackAnimation"] = attack.Seconds / 2,
                ["slgShootSpeed"] = shot.Speed,
                ["slgShootType"] = 1,
                ["atkFlyEff"] = $"{{{shot.Flight}}}",
                ["atkBombEff"] = $"{{{shot.Arrival}}}",
                ["bulletOffSet"] = "{{0,0,0.4}}",
            },
        };
    }

    public static Picture WithShadow(Picture frame, double radius)
    {
        Picture padded = frame.Padded((int)radius + 6);
        Vector2 foot = padded.Pivot;
        Picture shadowed = Picture.Draw(padded.Width, padded.Height, canvas => canvas
            .Blur(Brush.Oval(foot.X, foot.Y, radius, radius * 0.48), 1.8, Night.Faded(0.3)).Stamp(padded, foot.X, foot.Y));
        shadowed.Pivot = foot;
        return shadowed.Trimmed();
    }

    /// <summary>What a role shoots: its two rows of "heroEff", units a second, and the sound of the release.</summary>
    public sealed record Shot(int Flight, int Arrival, double Speed, int Sound);
}
