/*
 * Builds siege engines that share one four-wheeled chassis. OnWheels poses the wheels and deck for
 * the act, then calls the engine's own buildTop while the body group is still open, so that what
 * stands on the deck jolts, sinks and tilts with it. Models face negative Z, and t runs from 0 to
 * 1 through the act.
 */
namespace Sample.Art;

/// <summary>Siege engines in a side's colour.</summary>
public static class Engines
{
    public static Figure Catapult(Paint side) => OnWheels((model, act, t) =>
    {
        model.Mirrored(() => model.Box(Wood, (0.2, 0.2, -0.14), (0.07, 0.46, 0.08))
            .Rod(Wood, (0.2, 0.22, -0.44), (0.2, 0.6, -0.16), 0.032, sides: 4))
            .Rod(side, (-0.26, 0.64, -0.14), (0.26, 0.64, -0.14), 0.058).Box(side, (0, 0.14, -0.5), (0.44, 0.2, 0.03))
            .Flag(side, (0.2, 0.2, 0.44), 0.6);
        using Model.Group arm = model.At((0, 0.25, -0.05), pitch: act == Act.Attack ? Ease.Through(t, 62, 72, 76, -4, 8, 40, 62)
            : 62);
        model.Box(Wood.Lighter(0.15), default, (0.065, 0.68, 0.06)).Ball(Iron, (0, 0.72, 0), (0.12, 0.12, 0.05));
        // The boulder sits in the arm's group and so swings with it. It is gone from the halfway
        // point of an attack, as if thrown, and a dying catapult has none.
        if (act != Act.Die && (act != Act.Attack || t < 0.5))
        {
            model.Add(Props.Boulder(), (0, 0.72, -0.09), scale: 0.33);
        }
    });

    public static Figure Ram(Paint side) => OnWheels((model, act, t) =>
    {
        // Forwards is negative Z, so the ram draws back to 0.2, strikes out to -0.24 and ends at
        // 0, where it began.
        double thrust = act == Act.Attack ? Ease.Through(t, 0, 0.14, 0.2, -0.24, -0.15, -0.04, 0) : 0;
        model.Rod(Timber, (0, 0.38, 0.5 + thrust), (0, 0.38, thrust - 0.6), 0.08)
            .Ball(Iron, (0, 0.38, thrust - 0.64), (0.11, 0.11, 0.14))
            .Around(2, () => model.Mirrored(() => model.Box(Wood, (0.2, 0.2, 0.34), (0.06, 0.34, 0.06))));
        using Model.Group turned = model.At((0, 0.54, 0), yaw: 90);
        model.Roof(side, Boards, default, (0.76, 0.2, 0.42));
    });

    private static Figure OnWheels(Action<Model, Act, double> buildTop) => new(
        (model, act, t) =>
        {
            bool rolling = act is Act.Run or Act.Walk;
            double wreck = act == Act.Die ? Ease.Step(0, 0.8, t) : 0;
            double jolt = rolling ? Math.Abs(Ease.Wave(t)) * 0.015 : act == Act.Win ? Math.Abs(Ease.Wave(t)) * 0.05 : 0;
            for (int wheel = 0; wheel < 4; wheel++)
            {
                // Wheels 0 to 3 get sides -1, 1, -1, 1, and the integer division below puts the
                // first two at Z -0.31 and the others at 0.31.
                int side = wheel % 2 * 2 - 1;
                using Model.Group axle = model.At(
                    (side * (0.29 + wreck * 0.2), 0.16 - wreck * 0.12, wheel / 2 * 0.62 - 0.31), pitch: rolling ? -t * 120 : 0,
                    roll: side * wreck * 80);
                model.Add(Props.Wheel(0.16));
            }

            using Model.Group body = model.At((0, jolt - wreck * 0.17, 0), pitch: -wreck * 10, roll: wreck * 24);
            model.Mirrored(() => model.Box(Wood, (0.2, 0.14, 0), (0.09, 0.09, 0.98)))
                .Box(Boards.Darker(0.15), (0, 0.15, 0), (0.36, 0.05, 0.8));
            buildTop(model, act, t);
        },
        (0, 0.42, 0), 1.4);
}
