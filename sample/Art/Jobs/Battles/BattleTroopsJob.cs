/*
 * Writes nine roles into one output: four for each colour from Side, which adds 1 to 4 to a base
 * id, and a ballista. The ballista's figure is modelled here, its bow, string and bolt all driven
 * by one value for how far it is drawn.
 */
using static Sample.Art.BattleRoles;

namespace Sample.Art;

/// <summary>The four kinds of troop in blue (roles 2001 to 2004) and red (2011 to 2014), and the wall's ballista.</summary>
internal sealed class BattleTroopsJob : ArtJob
{
    private static Figure Ballista => new(
        (model, act, t) =>
        {
            // The attack starts and ends at 0.6, the resting value, so it joins the idle pose
            // without a jump.
            double drawn = act == Act.Attack ? Ease.Through(t, 0.6, 0.9, 1, 0, 0.1, 0.4, 0.6) : 0.6;
            model.Cylinder(Timber, default, 0.24, 0.1).Cylinder(Iron, default, 0.07, 0.36)
                .Box(Wood, (0, 0.34, 0.05), (0.13, 0.09, 0.9)).Box(Iron, (0, 0.3, -0.28), (0.26, 0.19, 0.1))
                .Mirrored(() => model.Rod(Wood.Lighter(0.2), (0.1, 0.42, -0.3), (0.52, 0.42, drawn * 0.14 - 0.24), 0.05, 0.028)
                    .Rod(Cream, (0.52, 0.42, drawn * 0.14 - 0.24), (0, 0.45, drawn * 0.6 - 0.2), 0.012));
            // The bolt vanishes once the string is released and is back by the time the draw
            // returns to 0.6.
            if (drawn > 0.5)
            {
                model.Add(Props.Arrow(), (0, 0.48, drawn * 0.5 - 0.5), scale: 1.5);
            }
        },
        (0, 0.4, 0));

    public override void Run(ArtOutput output)
    {
        SheetRole ballista = Unit(2005, "Ballista", Ballista, Bolt);
        // The ballista keeps only a single idle frame and its attack, so it has no clips for
        // running, dying or winning.
        SheetRole.WriteTogether(output, Folder + "Troops",
        [
            .. Side(2000, "Blue", Blue), .. Side(2010, "Red", Red),
            ballista with
            {
                Clips = [RoleClip.Idle with { Frames = 1 }, .. ballista.Clips.Where(clip => clip.Act == Act.Attack)],
            },
        ]);
    }

    private static SheetRole[] Side(int id, string name, Paint colour) =>
    [
        Unit(id + 1, name + "Swordsman", Troops.Swordsman(colour)),
        Unit(id + 2, name + "Archer", Troops.Archer(colour), Arrow),
        Unit(id + 3, name + "Rider", Troops.Cavalry(colour), size: 0.95, footprint: 0.45),
        Unit(id + 4, name + "Catapult", Engines.Catapult(colour), Boulder, size: 1.1, footprint: 0.55),
    ];
}
