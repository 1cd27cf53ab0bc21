/*
 * Draws the four-legged creatures and holds the movement they share. A creature's lambda opens the
 * group from Carriage, which lifts, tilts or rolls everything drawn after it, then calls Legs,
 * then adds body, tail and head in coordinates measured from the ground, with the head towards
 * negative z. Carriage is given a flank, the height at which the body lies once it has rolled
 * over. Bite is used here by Wolf and in the other half of the class by Dragon.
 */
namespace Sample.Art;

/// <summary>Four-legged and winged creatures.</summary>
public static partial class Beasts
{
    /// <summary>A horse; with a rider it wears the rider's colour.</summary>
    public static Figure Horse(Paint coat, Person? rider = null) => new(
        (model, act, t) =>
        {
            using Model.Group body = Carriage(model, act, t, flank: 0.17);
            Paint mane = coat.Darker(0.55);
            Legs(model, coat, mane, (0.1, 0.36, 0.22), 0.062, act, t);
            model.Ball(coat, (0, 0.45, 0), (0.175, 0.17, 0.36)).Rod(coat, (0, 0.48, -0.22), (0, 0.76, -0.37), 0.13, 0.085)
                .Ball(mane, (0, 0.72, -0.27), (0.04, 0.17, 0.085))
                .Rod(mane, (0, 0.54, 0.32), (Ease.Wave(t) * 0.05, 0.26, 0.5), 0.03, 0.065);
            // The head's group is closed by this block, so that the rider below is placed in the
            // body's frame and does not nod with the head.
            using (model.At((0, 0.78, -0.4), pitch: -28 + Ease.Wave(t) * 5))
            {
                model.Ball(coat, default, (0.095, 0.1, 0.14)).Ball(coat.Lighter(0.4), (0, -0.01, -0.15), (0.073, 0.072, 0.09))
                    .Mirrored(() => model.Cone(coat, (0.05, 0.07, 0.06), 0.032, 0.1, 5).Ball(Ink, (0.082, 0.03, -0.04), 0.021));
            }

            if (rider is not null)
            {
                // The cloth and its trim are drawn in the horse's own scale, before the saddle
                // group shrinks the rider to 0.9.
                model.Frustum(rider.Cloth, (0, 0.33, 0.03), (0.41, 0.27, 0.42), 0.27, 0.36)
                    .Box(rider.Trim, (0, 0.31, 0.03), (0.42, 0.035, 0.43));
                // A dying horse has a rider who is only hurt: Carriage already rolls both over,
                // and the rider's own fall would be added to that.
                Stance stance = Stance.Of(act is Act.Die or Act.Hurt ? Act.Hurt : act, t, rider.Weapon);
                using Model.Group saddle = model.At((0, 0.4, 0.03), scale: 0.9);
                // Lift and lunge are cleared because the horse supplies that motion. At a run the
                // aim is set to 65 whatever the stance says.
                rider.Build(model, stance with { Lift = 0, Lunge = 0, Aim = act == Act.Run ? 65 : stance.Aim }, seated: true);
            }
        },
        rider is null ? (0, 0.7, -0.4) : (0, 1.08, 0));

    public static Figure Wolf(Paint? fur = null) => new(
        (model, act, t) =>
        {
            Paint coat = fur ?? Slate.Mix(Grey, 0.6);
            using Model.Group body = Carriage(model, act, t, flank: 0.14);
            Legs(model, coat, coat.Lighter(0.4), (0.085, 0.26, 0.19), 0.052, act, t);
            // The two parts of the tail share one point, with the same sway of 0.04 in both;
            // change them together or the tail comes apart.
            model.Ball(coat, (0, 0.33, 0.04), (0.13, 0.125, 0.28))
                .Lump(coat.Lighter(0.2), (0, 0.38, -0.15), (0.18, 0.21, 0.18), 1, 0.15)
                .Rod(coat, (0, 0.37, 0.28), (Ease.Wave(t) * 0.04, 0.43, 0.44), 0.035, 0.07)
                .Rod(Snow, (Ease.Wave(t) * 0.04, 0.43, 0.44), (Ease.Wave(t) * 0.08, 0.5, 0.6), 0.07, 0);
            using Model.Group head = model.At((0, 0.49, -0.31), pitch: act is Act.Win or Act.Cast ? 50 : 0);
            // These parts are relative to the head's group, which is opened last because it stays
            // open to the end of the lambda.
            model.Ball(coat, default, (0.135, 0.12, 0.125))
                .Rod(coat.Lighter(0.5), (0, -0.02, -0.06), (0, -0.03, -0.23), 0.07, 0.042).Ball(Ink, (0, -0.012, -0.235), 0.028)
                .Rod(coat.Lighter(0.5), (0, -0.06, -0.04), (0, -0.075 - Bite(act, t) * 0.09, -0.19), 0.045, 0.028)
                .Mirrored(() => model.Cone(coat.Darker(0.25), (0.075, 0.08, 0.02), 0.055, 0.14, 4)
                    .Ball(Yellow.Glowing(), (0.065, 0.04, -0.098), 0.022));
        },
        (0, 0.46, -0.33), 0.66);

    public static Figure Sheep => new(
        (model, act, t) =>
        {
            using Model.Group body = Carriage(model, act, t, flank: 0.18);
            Legs(model, Night, Night, (0.09, 0.17, 0.12), 0.035, act, t);
            model.Lump(Snow, (0, 0.3, 0), (0.2, 0.2, 0.27), 2, 0.08)
                .Ball(Night.Lighter(0.15), (0, 0.36 + Ease.Wave(t) * 0.015, -0.28), (0.075, 0.085, 0.1))
                .Mirrored(() => model.Ball(Night, (0.1, 0.39, -0.24), (0.05, 0.02, 0.025))
                    .Ball(Snow, (0.05, 0.39, -0.34), 0.016));
        },
        (0, 0.34, -0.25), 0.6);

    /// <summary>
    /// How far the jaw is open, from 0 to 1 and back to 0 within one act; it stays shut in the
    /// other acts.
    /// </summary>
    private static double Bite(Act act, double t) =>
        act is Act.Attack or Act.Cast or Act.Win ? Ease.Through(t, 0, 0.7, 1, 0.6, 0) : 0;

    /// <summary>Moves the whole body: bounding, rearing, and rolling onto its flank to die.</summary>
    private static Model.Group Carriage(Model model, Act act, double t, double flank) => act switch
    {
        Act.Run => model.At((0, 0.035 + Ease.Wave(t) * 0.035, 0), pitch: Ease.Wave(t + 0.25) * 7),
        Act.Attack => model.At((0, Ease.Through(t, 0, 0.07, 0.03, 0, 0), Ease.Through(t, 0, 0.08, -0.2, -0.08, 0)),
            pitch: Ease.Through(t, 0, 15, -6, 0, 0)),
        Act.Win or Act.Cast => model.At((0, Ease.Through(t, 0, 0.09, 0.09, 0), 0), pitch: Ease.Through(t, 0, 24, 22, 0)),
        Act.Hurt => model.At((0, 0, Ease.Through(t, 0.03, 0.1, 0))),
        Act.Die => model.At((Ease.Step(0, 0.8, t) * 0.35, Ease.Step(0, 0.6, t) * flank, 0),
            roll: Ease.Through(t, 3, 25, 75, 88, 85)),
        _ => model.At((0, Ease.Wave(t) * 0.005, 0)),
    };

    /// <summary>
    /// The hip gives the half-width, the height and the half-length of the stance. One set of
    /// numbers thus places all four legs.
    /// </summary>
    private static void Legs(Model model, Paint coat, Paint paw, Point3 hip, double radius, Act act, double t)
    {
        for (int leg = 0; leg < 4; leg++)
        {
            // Turns 0 to 3 into signs: side is -1, 1, -1, 1 and end is -1, -1, 1, 1. Leg 2 is thus
            // at negative x and at the back, since the front is negative z.
            int side = leg % 2 * 2 - 1, end = leg / 2 * 2 - 1;
            // At a walk, legs on a diagonal have the same product of side and end and swing
            // together, half a cycle from the other pair. At a run the front and back pairs are
            // 0.44 of a cycle apart and the sides only 0.12. In the rearing acts the front legs
            // swing to 45 degrees and the back ones to -20.
            double swing = act switch
            {
                Act.Run => Ease.Wave(t + end * 0.22 + side * 0.06) * 46,
                Act.Walk => Ease.Wave(t + side * end * 0.25) * 24,
                Act.Attack or Act.Win or Act.Cast => Ease.Through(t, 0, 1, 0.6, 0) * (end < 0 ? 45 : -20),
                _ => 0,
            };
            using Model.Group joint = model.At((side * hip.X, hip.Y, end * hip.Z), pitch: swing);
            // The limb starts 0.06 above the hip to sink into the body, and the paw is placed a
            // full hip height below, so an unswung leg just meets the ground.
            model.Rod(coat, (0, 0.06, 0), (0, 0.04 - hip.Y, 0), radius * 1.2, radius * 0.7)
                .Cylinder(paw, (0, -hip.Y, -0.005), radius * 0.95, 0.06, 0.8, 8);
        }
    }
}
