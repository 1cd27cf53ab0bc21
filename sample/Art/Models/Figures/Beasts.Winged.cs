/*
 * Adds the flying creatures to Beasts. A Figure holds a lambda that draws the creature into a
 * model for an act and a time t. For Bat and Dragon the lambda first opens the group from Flight,
 * which carries the whole body, and then draws parts relative to the body's centre, with Flap
 * giving the angle that Wing needs. Bird does without these and moves only its wings. Dragon also
 * takes Bite from the other half of the class for its jaw and fire.
 */
namespace Sample.Art;

public static partial class Beasts
{
    public static Figure Bat => new(
        (model, act, t) =>
        {
            Paint fur = Purple.Darker(0.4);
            using Model.Group body = Flight(model, act, t, height: 0.65, belly: 0.13);
            model.Ball(fur, default, (0.15, 0.16, 0.14)).Mirrored(() =>
            {
                model.Cone(fur, (0.08, 0.1, 0), 0.06, 0.17, 5).Ball(Yellow.Glowing(), (0.06, 0.04, -0.12), 0.03)
                    .Rod(Snow, (0.04, -0.04, -0.135), (0.04, -0.11, -0.14), 0.016, 0);
                // Called inside Mirrored, so one call yields both wings, beating together.
                Wing(model, fur, Purple.Mix(Pink, 0.3), (0.1, 0.03, 0), Flap(act, t), 0.52);
            });
        },
        (0, 0.67, 0), 0.7);

    /// <summary>A small bird in flight at the height of the origin.</summary>
    public static Figure Bird(Paint feathers) => new(
        (model, act, t) => model.Ball(feathers, default, (0.055, 0.05, 0.14)).Ball(feathers, (0, 0.025, -0.13), 0.045)
            .Rod(Orange, (0, 0.02, -0.16), (0, 0.015, -0.23), 0.018, 0)
            .Polygon(feathers, (0, 0, 0.08), (-0.06, 0, 0.25), (0.06, 0, 0.25))
            .Mirrored(() =>
            {
                using Model.Group wing = model.At((0.03, 0.02, 0), roll: Ease.Wave(t) * 42 + 8);
                // The wing is drawn outwards from the group's origin at the shoulder, so the roll
                // swings it about its root.
                model.Ball(feathers, (0.13, 0, 0), (0.16, 0.012, 0.07))
                    .Ball(feathers.Darker(0.4), (0.28, 0, 0.03), (0.08, 0.01, 0.04));
            }),
        default, 0.6);

    /// <summary>A flying dragon three units long, which breathes fire when it attacks.</summary>
    public static Figure Dragon(Paint scales) => new(
        (model, act, t) =>
        {
            Paint belly = Sand.Mix(Orange, 0.2);
            using Model.Group body = Flight(model, act, t, height: 1, belly: 0.3);
            model.Ball(scales, default, (0.32, 0.32, 0.52)).Ball(belly, (0, -0.07, -0.07), (0.27, 0.28, 0.47))
                .Rod(scales, (0, 0.08, -0.3), (0, 0.52, -0.68), 0.22, 0.14)
                .Rod(belly, (0, 0.02, -0.37), (0, 0.45, -0.71), 0.18, 0.11);
            model.Mirrored(() =>
            {
                model.Ball(scales, (0.25, -0.16, 0.2), (0.13, 0.19, 0.19))
                    .Rod(scales, (0.27, -0.25, 0.22), (0.27, -0.45, 0.36), 0.085, 0.06)
                    .Rod(scales, (0.22, -0.12, -0.28), (0.22, -0.36, -0.4), 0.075, 0.05)
                    .Rod(Bone, (0.22, -0.34, -0.4), (0.22, -0.44, -0.5), 0.045, 0);
                Wing(model, scales.Darker(0.15), scales.Mix(Yellow, 0.45), (0.18, 0.2, -0.15), Flap(act, t), 1.5);
            });
            // Gives joint i of the tail. The sway is 0 at the body and grows with i, and each
            // joint lags the one before by 0.11, so a wave runs down the tail. The height dips to
            // about -0.09 near the middle and is back near 0 at joint 7.
            Point3 Spine(int i) => (Ease.Wave(t - i * 0.11) * i * 0.025, -i * 0.05 + i * i * 0.007, 0.3 + i * 0.19);
            for (int i = 0; i < 7; i++)
            {
                // Each segment ends at the radius the next begins with, so the tail tapers evenly
                // from 0.22 to 0.017. An eighth segment would end below zero.
                double radius = 0.22 - i * 0.029;
                model.Rod(scales, Spine(i), Spine(i + 1), radius, radius - 0.029).Ball(scales, Spine(i), radius)
                    .Cone(Bone, Spine(i) with { Y = Spine(i).Y + radius * 0.9 }, 0.06, 0.16 - i * 0.01, 4);
            }

            DragonHead(model, scales, belly, Bite(act, t));
        },
        (0, 1.6, -0.85), 1.2);

    private static void DragonHead(Model model, Paint scales, Paint belly, double bite)
    {
        using Model.Group head = model.At((0, 0.6, -0.76), pitch: -8 - bite * 14);
        // The bite lowers only the far end of the lower jaw, from -0.11 to -0.27 at full bite, so
        // it opens as if hinged at the back.
        model.Ball(scales, default, (0.21, 0.18, 0.22)).Ball(scales, (0, -0.02, -0.23), (0.14, 0.095, 0.19))
            .Rod(belly, (0, -0.09, -0.02), (0, -0.11 - bite * 0.16, -0.34), 0.11, 0.06)
            .Mirrored(() => model.Rod(Bone, (0.1, 0.1, 0.05), (0.2, 0.34, 0.3), 0.06, 0)
                .Ball(Yellow.Glowing(), (0.135, 0.07, -0.12), 0.05)
                .Ball(Ink, (0.155, 0.075, -0.15), (0.018, 0.034, 0.018)).Ball(Ink, (0.055, 0.04, -0.36), 0.018)
                .Rod(Snow, (0.09, -0.06, -0.32), (0.09, -0.15, -0.32), 0.022, 0));
        // Fire appears only in the wider half of the bite. As Bite also answers to Cast and Win,
        // those acts breathe fire too. The lumps grow and spread forwards: at full bite from z
        // -0.42 to -1.02.
        for (int i = 0; i < 5 && bite > 0.5; i++)
        {
            double radius = (0.07 + i * 0.032) * bite;
            model.Lump(Lamplight.Mix(Flame, i * 0.3), (0, -0.13 - i * 0.04, -0.42 - i * 0.15 * bite),
                (radius, radius, radius * 1.3), i);
        }
    }

    /// <summary>
    /// Dying lets the wings sink once from 45 to -10 degrees; the other acts beat in a loop about
    /// 20.
    /// </summary>
    private static double Flap(Act act, double t) => act == Act.Die ? 45 - 55 * t : 20 + Ease.Wave(t + 0.2) * 36;

    /// <summary>
    /// Opens the group that moves the body; the caller must dispose it after the last part. The
    /// belly is the height at which a dead body comes to rest, reached at t 0.85: the dragon falls
    /// from 1 to 0.3. The bobbing uses the same 0.2 shift as Flap, so the body sinks while the
    /// wings rise.
    /// </summary>
    private static Model.Group Flight(Model model, Act act, double t, double height, double belly) => act switch
    {
        Act.Die => model.At((0, double.Lerp(height, belly, Ease.Step(0, 0.85, t)), 0), pitch: -22 * t, roll: 20 * t),
        Act.Attack => model.At((0, height, Ease.Through(t, 0, 0.12, -0.2, -0.1, 0)), pitch: Ease.Through(t, 5, 18, -12, -4, 5)),
        _ => model.At((0, height - Ease.Wave(t + 0.2) * 0.05, 0), pitch: act == Act.Run ? -8 : 8),
    };

    /// <summary>
    /// The wing is laid out about one unit long and scaled by span. The first skin panel joins the
    /// root, the wrist and the innermost tip.
    /// </summary>
    private static void Wing(Model model, Paint bone, Paint skin, Point3 root, double flap, double span)
    {
        using Model.Group wing = model.At(root, pitch: 32, roll: flap, scale: span);
        Point3 wrist = (0.42, 0.12, -0.16);
        Point3[] tips = [(1, 0, 0.02), (0.76, -0.02, 0.34), (0.42, -0.02, 0.46), (0, 0, 0.34)];
        model.Rod(bone, default, wrist, 0.045, 0.032).Polygon(skin.Glowing(0.25), default, wrist, tips[3]);
        for (int i = 0; i < 3; i++)
        {
            // Pulls the midpoint between two tips a fifth of the way to the wrist, which hollows
            // the skin's edge. For the first pair, (0.88, -0.01, 0.18) becomes about (0.79, 0.02,
            // 0.11).
            Point3 scallop = Vector3.Lerp((tips[i].Vector + tips[i + 1].Vector) / 2, wrist.Vector, 0.2f);
            model.Rod(bone, wrist, tips[i], 0.028, 0.008).Polygon(skin.Glowing(0.25), wrist, tips[i], scallop, tips[i + 1]);
        }
    }
}
