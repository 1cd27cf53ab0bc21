/*
 * Writes sprite sheets for figures that stay in one place, each under a fixed id and a name below
 * Prefab/City/Figure. Standing sets what they share, and Looping builds on it for figures with a
 * single clip, which it also names as the one to start with. The sails must keep the measures of
 * the windmill in CityBuildings, whose template loads them by name.
 */
namespace Sample.Art;

/// <summary>
/// What moves on the spot in the city: the drill ground's soldiers and heirs, the wall's guard, animals and sails.
/// </summary>
internal sealed class CityFiguresJob : ArtJob
{
    private static View FacingRight => View.Unit(66) with { Yaw = -45 };

    public override void Run(ArtOutput output)
    {
        RoleClip[] drill = [RoleClip.Idle, RoleClip.Attack];
        Standing(4011, "swordsman", Troops.Swordsman(Blue), FacingRight, drill).Write(output);
        Standing(4012, "spearman", Troops.Spearman(Yellow), FacingRight, drill).Write(output);
        Standing(4013, "archer", Troops.Archer(Green), FacingRight, drill).Write(output);
        // Each heir on horseback, since the one whom the player chose rides there (Town.lua).
        int[] riders = [4014, 4015, 4016];
        // Zip pairs by order and stops at the shorter list, so a further heir is silently left out
        // until an id is added.
        foreach (((_, string name, Person look), int id) in Heirs.All.Zip(riders))
        {
            Standing(id, name, Beasts.Horse(Snow, look), View.Unit(72), RoleClip.Idle).Write(output);
        }

        Looping(4021, "knight", Heroes.Knight, View.Unit(70) with { Shadow = 0 }, RoleClip.Idle).Write(output);
        Looping(4022, "sheep", Beasts.Sheep, View.Unit(62), RoleClip.Idle with { Frames = 6, Seconds = 2 }).Write(output);
        View aloft = View.Unit(120) with { Yaw = 70, Pitch = 35, Shadow = 0, Grounded = false, Outline = 1 };
        Looping(4023, "bird", Beasts.Bird(Snow), aloft, RoleClip.Idle with { Frames = 8, Seconds = 0.55 }).Write(output);
        Looping(4024, "sails", new Figure(Sails, default), CityGrid.View with { Shadow = 0 },
            RoleClip.Idle with { Frames = 24, Seconds = 1.8 })
            .Write(output);
    }

    private static SheetRole Standing(int id, string name, Figure figure, View view, params RoleClip[] clips) =>
        new(id, "Prefab/City/Figure/" + name, figure) { View = view, Clips = clips, EightWays = false, SortingLayer = "4" };

    /// <summary>
    /// The clip's key goes into InitPlayId together with the id, so the id here and the one in the
    /// sheet cannot differ.
    /// </summary>
    private static SheetRole Looping(int id, string name, Figure figure, View view, RoleClip clip) =>
        Standing(id, name, figure, view, clip) with
        {
            Ani = new() { ["TpSheetUvComp"] = new { InitPlayId = RoleParts.ActionId(id, clip.Key) } },
        };

    // A quarter of a turn loops.
    private static void Sails(Model model, Act act, double turn)
    {
        // As turn goes from 0 to 1, arm 0 goes from 0 to 90 degrees, where arm 1 began. The four
        // arms are alike, so the last frame runs into the first, and a full turn takes four loops,
        // or 7.2 seconds.
        for (int i = 0; i < 4; i++)
        {
            using Model.Group sail = model.At((0, 1.4, -0.64), roll: (i + turn) * 90);
            model.Box(Timber, default, (0.045, 1.1, 0.045)).Box(Cream.With(Pattern.Planks), (0.15, 0.25, 0), (0.27, 0.83, 0.015));
        }
    }
}
