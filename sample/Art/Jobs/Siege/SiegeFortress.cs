/*
 * Models the siege's wall and the crossbow used as a shooter. Wall joins two curtains at the
 * corner, then adds towers, banners, the gate and the fire tower, all measured along x from the
 * gate at zero. The field picture renders this model with the layout's yaw, and SiegeLayout.OnWall
 * turns the same coordinates into screen places, so moving a tower here also means moving whoever
 * stands on it.
 */
using static Sample.Art.SiegeLayout;

namespace Sample.Art;

/// <summary>The great wall with its gate and its fire tower, and the crossbow that stands on it.</summary>
internal static class SiegeFortress
{
    private const double Near = -12;
    /// <summary>
    /// The front of the wall, half its thickness towards -z: -0.85.
    /// </summary>
    private const double Face = -WallThickness / 2;

    public static Figure Crossbow => new(
        (model, act, t) =>
        {
            // At 1 the string is pulled back to z = 0.35, and at 0 it has sprung to -0.1. The
            // stock slides back by up to 0.1 as draw falls, which gives the recoil.
            double draw = act == Act.Attack ? Ease.Through(t, 1, 1, 1, 0, 0.1, 0.6, 1) : 1;
            model.Cylinder(Timber, default, 0.26, 0.08).Cylinder(Blue, (0, 0.08, 0), 0.13, 0.3);
            using Model.Group stock = model.At((0, 0.42, 0.1 * (1 - draw)));
            model.Box(Wood, default, (0.13, 0.09, 1)).Box(Gold, (0, -0.01, -0.38), (0.18, 0.12, 0.1)).Mirrored(() => model
                .Rod(Timber, (0, 0.06, -0.4), (0.36, 0.06, -0.33), 0.05)
                .Rod(Iron, (0.36, 0.06, -0.33), (0.62, 0.06, -0.1), 0.045, 0.02)
                .Rod(Cream, (0.62, 0.06, -0.1), (0, 0.1, draw * 0.45 - 0.1), 0.012));
            // The arrow leaves the model once the string is more than half released.
            if (draw > 0.5)
            {
                model.Add(Props.Arrow(), (0, 0.13, -0.2), scale: 1.7);
            }
        },
        (0, 0.4, 0));

    public static Model Wall()
    {
        var wall = new Model();
        Curtain(wall, ((Near + Corner) / 2, 0, 0), Corner - Near, 0);

        // From the corner it turns away from the field, and runs behind the town.
        using (wall.At((Corner, 0, 0), yaw: -87))
        {
            // A centre at half the length makes this stretch begin exactly at the corner. It is
            // 0.6 lower than the front.
            Curtain(wall, (7.5, 0, 0), 15, 0.6);
            wall.Add(Castles.Tower(Blue), (5.2, 0, 0), scale: 1.1).Add(Castles.Tower(Blue), (10.5, 0, 0), scale: 1.1);
        }

        foreach (double along in new[] { -8.2, -4.4, 3.7 })
        {
            wall.Add(new Model().RoundTower(Masonry, null, default, 0.42, 1.2), (along, 0, Face - 0.05), scale: 1.75);
            using Model.Group front = wall.At((along, 0, Face - 0.05), yaw: -35);
            wall.Banner(Blue, (0, 1.7, -0.78), 2.3);
        }

        // Turned towards the viewer, or its door would be a sliver.
        wall.Add(Castles.Gate(Blue), (0, 0, Face - 0.35), yaw: 22, scale: 1.25);

        using Model.Group corner = wall.At((Corner, 0, -0.2));
        // The tower's height is divided by 1.7 because the scale multiplies it again; the bowl,
        // flame and banners are outside that scale and use the full height.
        return wall.Add(new Model().RoundTower(Masonry, null, default, 0.6, FireTowerHeight / 1.7), scale: 1.7)
            .Lathe(Gold, (0, FireTowerHeight, 0), 10, false, (0.35, 0), (0.16, 0.2), (0.2, 0.35), (0.55, 0.62), (0.45, 0.62))
            .Dome(Flame, (0, FireTowerHeight + 0.55, 0), (0.46, 0.2, 0.46))
            .Around(5, () => wall.Banner(Blue, (0, FireTowerHeight - 0.45, -1.05), 2.2));
    }

    /// <summary>
    /// Sizes are halved because the scale of 2 doubles them: a wall lowered by 0.6 gets 0.7 here
    /// and stands 1.4 high.
    /// </summary>
    private static void Curtain(Model wall, Point3 foot, double length, double lower) => wall.Add(
        new Model().Rampart(Masonry, default, (length / 2, (WallHeight - lower) / 2, WallThickness / 2)), foot, scale: 2);
}
