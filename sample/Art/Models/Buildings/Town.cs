/*
 * Assembles town buildings by chaining walls, roofs, doors and props onto a new Model, with the
 * front towards negative z. Heights are written out as sums: a part that rests on another starts
 * at the y where the lower one ends, so changing one height means moving whatever stands on it.
 * Methods that take a banner paint use it for roofs, flags or cloth to show the owner. Archery
 * reuses Watchtower, which lays no yard of its own for that reason. Windmill and Embassy also open
 * a group, which turns what is drawn until it is disposed.
 */
namespace Sample.Art;

/// <summary>The buildings of a town. Each stands on a square of side 2, but the hall on one of side 3.</summary>
public static class Town
{
    /// <summary>
    /// The floor ends at 0.14 and the keep adds 0.95, so the upper house and the middle tower start
    /// at 1.09. The four corner towers stand on the ground instead, outside the floor's edge.
    /// </summary>
    public static Model Hall(Paint banner) => new Model().Yard(Stone, 3.1, 3.1)
        .Box(Masonry.Darker(0.1), (0, 0, 0.15), (2.5, 0.14, 2.2)).Box(Stone, (0, 0, -1.05), (0.9, 0.07, 0.4))
        .Keep(Masonry, (0, 0.14, 0.2), (1.9, 0.95, 1.5)).House(Plaster, banner, (0, 1.09, 0.25), (1.3, 0.6, 0.95))
        .RoundTower(Masonry, banner, (0.1, 1.09, 0.65), 0.3, 1.55, Gold)
        .House(Masonry, banner, (0, 0.14, -0.6), (0.6, 0.8, 0.72), yaw: 90).Door((0, 0.14, -0.9), 0.4, 0.64)
        .RoundTower(Masonry, banner, (-0.98, 0, -0.6), 0.28, 1.35).RoundTower(Masonry, banner, (0.98, 0, -0.6), 0.28, 1.35)
        .RoundTower(Masonry, banner, (0.98, 0, 0.98), 0.28, 1.35).RoundTower(Masonry, banner, (-0.98, 0, 0.98), 0.28, 1.35)
        .Add(Props.Torch(), (-0.55, 0, -1.25)).Add(Props.Torch(), (0.55, 0, -1.25)).Add(Nature.Bush(), (1.25, 0, -1.2));

    /// <summary>
    /// The seed picks the roof by its remainder: 3 gives Clay, 4 gives Thatch, 5 gives Slate. A
    /// negative seed that is not a multiple of 3 has a negative remainder and also falls to Slate.
    /// The same seed goes to the bush and the flowers.
    /// </summary>
    public static Model Cottage(int seed = 0) => new Model().Yard(Dirt, 1.8, 1.6)
        .House(Plaster, (seed % 3) switch { 0 => Clay, 1 => Thatch, _ => Slate }, (-0.1, 0, 0.15), (1.15, 0.62, 0.85))
        .Door((-0.1, 0, -0.28)).Chimney((0.22, 0.8, 0.3), 0.45).Add(Props.Barrel(), (0.65, 0, -0.1))
        .Add(Nature.Bush(seed), (-0.65, 0, -0.5), scale: 0.8).Add(Nature.Flowers(seed), (0.45, 0, -0.55));

    /// <summary>
    /// The upper floor starts at 0.58, where the masonry ends, and is 0.15 larger both ways, so it
    /// overhangs by 0.075 on each side. The gold disc is thin along x and hangs under the rod that
    /// sticks out from the wall.
    /// </summary>
    public static Model Tavern() => new Model().Yard(Dirt, 2, 2).Storey(Masonry, (-0.15, 0, 0.25), (1.25, 0.58, 0.9))
        .House(Plaster, Clay, (-0.15, 0.58, 0.25), (1.4, 0.55, 1.05))
        .House(Plaster, Clay, (-0.15, 0.62, -0.2), (0.5, 0.55, 0.5), yaw: 90)
        .Door((-0.15, 0, -0.21)).Chimney((0.3, 1.3, 0.45), 0.55).Rod(Timber, (0.45, 0.95, -0.25), (0.45, 0.95, -0.65), 0.02)
        .Ball(Gold, (0.45, 0.8, -0.53), (0.025, 0.12, 0.12)).Add(Props.Barrel(), (0.72, 0, 0.1))
        .Add(Props.Barrel(), (0.75, 0, 0.36))
        .Cylinder(Timber, (0.45, 0, -0.68), 0.04, 0.16).Cylinder(Wood, (0.45, 0.16, -0.68), 0.18, 0.03);

    /// <summary>
    /// The keep's front wall is at z -0.05 (0.3 less half of 0.7), so the banner at -0.06 hangs
    /// just before it, and the flag starts at 1.35, the top of the keep.
    /// </summary>
    public static Model Barracks(Paint banner) => new Model().Yard(Dirt, 2, 2)
        .House(Masonry, banner, (-0.2, 0, 0.4), (1.3, 0.68, 0.85)).Door((-0.3, 0, -0.03), 0.34, 0.5)
        .Keep(Masonry, (0.58, 0, 0.3), (0.6, 1.35, 0.7)).Banner(banner, (0.58, 0.75, -0.06)).Flag(banner, (0.58, 1.35, 0.3), 0.6)
        .Add(Props.Dummy(), (0.15, 0, -0.6)).Add(Props.Dummy(), (0.6, 0, -0.55))
        .Palisade((-0.88, 0, -0.85), (-0.88, 0, -0.1), 0.3);

    /// <summary>
    /// With a yaw of 90 the first number of the size runs along z. This house therefore reaches
    /// from 0.3 to 0.3 - 0.55 = -0.25, and the door goes at -0.26. The same sum places the doors of
    /// the other turned houses.
    /// </summary>
    public static Model Archery(Paint banner) =>
        new Model().Yard(Sand, 2, 2).House(Boards, Pine, (-0.42, 0, 0.3), (1.1, 0.6, 0.8), yaw: 90)
        .Door((-0.42, 0, -0.26)).Add(Watchtower(banner), (0.55, 0, 0.55), scale: 0.75)
        .Add(Props.Target(), (0.25, 0, -0.3), -25).Add(Props.Target(), (0.7, 0, -0.35), -25)
        .Fence((-0.1, 0, -0.88), (0.88, 0, -0.88));

    public static Model Stable(Paint banner) =>
        new Model().Yard(Dirt, 2, 2).House(Boards.Mix(Red, 0.35), Thatch, (0, 0, 0.45), (1.6, 0.6, 0.8))
        .Door((-0.2, 0, 0.05), 0.42, 0.5).Flag(banner, (0.7, 1.05, 0.45), 0.4).Add(Props.Haystack(), (-0.65, 0, -0.3))
        .Add(Beasts.Horse(Leather).Pose(), (0.3, 0, -0.45), 80, 0.5).Fence((-0.88, 0, -0.88), (0.88, 0, -0.88))
        .Fence((0.88, 0, -0.88), (0.88, 0, 0));

    /// <summary>
    /// The last number of a Box is the width of its top as a share of its base. The chimney narrows
    /// from 0.45 to 0.27, which leaves a rim round the dark 0.19 square on top, while the anvil
    /// widens upwards with 1.9.
    /// </summary>
    public static Model Smithy() =>
        new Model().Yard(Rock.Mix(Dirt, 0.5), 2, 2).House(Masonry, Slate, (-0.3, 0, 0.25), (1.15, 0.65, 0.9), yaw: 90)
        .Door((-0.3, 0, -0.33)).Box(Masonry.Mix(Clay, 0.5), (0.5, 0, 0.2), (0.7, 0.6, 0.7), 0.8)
        .Box(Masonry.Mix(Clay, 0.5), (0.5, 0.6, 0.25), (0.45, 0.9, 0.45), 0.6)
        .Box(Ink, (0.5, 1.5, 0.25), (0.19, 0.01, 0.19)).Arch(Flame, (0.5, 0.08, -0.1), 0.3, 0.32, 0.12)
        .Cylinder(Timber, (0.4, 0, -0.6), 0.12, 0.14).Box(Iron, (0.4, 0.14, -0.6), (0.14, 0.12, 0.08), 1.9)
        .Add(Props.Barrel(), (0.78, 0, -0.45));

    /// <summary>The turn, 0 to 1, takes the sails a quarter of the way round, which loops.</summary>
    public static Model Windmill(double turn = 0.3)
    {
        // The plaster drum starts at 0.4 on the masonry and ends at 1.3, where the cone sits. Its
        // top radius is 0.5 * 0.72 = 0.36, so the cone of radius 0.5 makes eaves.
        Model mill = new Model().Yard(Dirt, 1.8, 1.8).Cylinder(Masonry, default, 0.56, 0.4, 0.93, 8)
            .Cylinder(Plaster, (0, 0.4, 0), 0.5, 0.9, 0.72, 8)
            .Cylinder(Timber, (0, 0.38, 0), 0.58, 0.05, sides: 8).Cone(Clay.With(Pattern.Tiles), (0, 1.3, 0), 0.5, 0.55, 8)
            .Door((0, 0, -0.5), 0.22, 0.34)
            .Rod(Timber, (0, 1.25, 0), (0, 1.25, -0.62), 0.055).Add(Props.Haystack(), (0.7, 0, -0.3), scale: 0.8);
        // Four sails stand a quarter turn apart: a turn of 0.3 gives 27, 117, 207 and 297 degrees.
        // A turn of 1 gives 90 to 360, the same picture as 0. The group closes at the end of each
        // pass, or the rolls would add up.
        for (int i = 0; i < 4; i++)
        {
            using Model.Group sail = mill.At((0, 1.25, -0.57), roll: (i + turn) * 90);
            // Coordinates here start at the hub, so the spar grows outwards from it and the planks
            // lie to one side, from 0.22 to 0.9 along its 0.92.
            mill.Box(Timber, default, (0.04, 0.92, 0.04)).Box(Cream.With(Pattern.Planks), (0.125, 0.22, 0), (0.22, 0.68, 0.015));
        }

        return mill;
    }

    public static Model Market() => new Model().Yard(Stone, 2, 2).Add(Props.Stall(Red), (-0.42, 0, 0.5), scale: 1.25)
        .Add(Props.Stall(Blue), (0.48, 0, 0.45), scale: 1.15).Add(Props.Stall(Green), (-0.55, 0, -0.42), -90, 1.1)
        .Add(Props.Cart(Orange), (0.5, 0, -0.45), 50).Add(Props.Crate(), (0.05, 0, -0.72)).Add(Props.Barrel(), (0.85, 0, -0.05));

    /// <summary>
    /// The spire is a box that tapers to nothing. It starts on the tower's top at 1.55 and ends at
    /// 2.35, where the gold ball sits.
    /// </summary>
    public static Model Chapel() => new Model().Yard(Stone, 1.8, 2)
        .House(Masonry.Lighter(0.35), Purple.Mix(Slate, 0.5), (0, 0, 0.25), (1.25, 0.75, 0.95), yaw: 90)
        .Storey(Masonry.Lighter(0.35), (0, 0, -0.48), (0.52, 1.55, 0.52)).Door((0, 0, -0.74), 0.26, 0.5)
        .Box(Purple.Mix(Slate, 0.5).With(Pattern.Tiles), (0, 1.55, -0.48), (0.68, 0.8, 0.68), 0)
        .Ball(Gold, (0, 2.36, -0.48), 0.06)
        .Ball(Magic, (0, 0.85, -0.74), (0.12, 0.12, 0.02)).Add(Nature.Fir(), (0.7, 0, -0.65), scale: 0.5);

    public static Model Academy() =>
        new Model().Yard(Stone, 2, 2).House(Plaster, Teal, (-0.25, 0, -0.05), (1.15, 0.7, 0.85)).Door((-0.25, 0, -0.48))
        .RoundTower(Masonry.Lighter(0.2), null, (0.45, 0, 0.3), 0.42, 1.45)
        .Dome(Teal.Shiny(), (0.45, 1.5, 0.3), (0.38, 0.45, 0.38))
        .Rod(Gold, (0.45, 1.7, 0.3), (0.5, 2.1, -0.2), 0.05, 0.08).Add(Props.Crystals(Magic), (0.6, 0, -0.6), scale: 0.6);

    /// <summary>
    /// The third crate lies at y 0.25 and z -0.05, midway between the two below, so it rests on
    /// both.
    /// </summary>
    public static Model Warehouse() =>
        new Model().Yard(Dirt, 2, 2).House(Boards, Slate, (-0.15, 0, 0.2), (1.3, 0.75, 1.2), yaw: 90)
        .Door((-0.15, 0, -0.46), 0.55, 0.62).Add(Props.Crate(), (0.68, 0, -0.2)).Add(Props.Crate(), (0.7, 0, 0.1))
        .Add(Props.Crate(), (0.68, 0.25, -0.05), 20)
        .Add(Props.Barrel(), (0.5, 0, -0.68)).Add(Props.Barrel(), (-0.72, 0, -0.65));

    public static Model Hospital() => new Model().Yard(Stone, 2, 2).House(Snow, Green, (0, 0, 0.35), (1.55, 0.65, 0.8))
        .House(Snow, Green, (-0.35, 0, -0.15), (0.8, 0.65, 0.65), yaw: 90).Door((-0.35, 0, -0.56))
        .Add(Props.Well(), (0.5, 0, -0.5), scale: 0.8).Add(Nature.Flowers(2), (0.05, 0, -0.8));

    public static Model Workshop(Paint banner) =>
        new Model().Yard(Dirt, 2, 2).House(Boards, banner, (-0.1, 0, 0.48), (1.4, 0.65, 0.75))
        .Door((-0.3, 0, 0.1), 0.45, 0.52).Add(Engines.Catapult(banner).Pose(), (0.35, 0, -0.45), 70, 0.65)
        .Add(Props.Logs(), (-0.6, 0, -0.5), scale: 0.85);

    public static Model Embassy(Paint banner)
    {
        Model embassy = new Model().Yard(Stone, 2, 2).Box(Stone, default, (1.55, 0.1, 1.6))
            .Storey(Masonry.Lighter(0.4), (0, 0.1, 0.2), (1.25, 0.75, 1))
            .Door((0, 0.1, -0.3)).Flag(Red, (-0.85, 0, -0.85), 1).Flag(banner, (0.85, 0, -0.85), 1);
        // Two columns become four. They must be drawn before the turned group opens, or they would
        // turn with the roof. They end at 0.85, level with the top of the walls, where the roof
        // starts.
        embassy.Mirrored(() => embassy.Column(Snow, (0.55, 0.1, -0.6), 0.75).Column(Snow, (0.22, 0.1, -0.6), 0.75));
        using Model.Group turned = embassy.At((0, 0.85, 0), yaw: 90);
        // Inside the turned group the roof's 1.4 runs along z, from -0.7 to 0.7, and so covers the
        // columns at -0.6. The group is disposed only after the roof has been added.
        return embassy.Roof(Gold.Darker(0.1).Shiny(0), Snow, default, (1.4, 0.4, 1.3));
    }

    public static Model Watchtower(Paint banner)
    {
        Model tower = new Model().Box(Boards, (0, 1, 0), (0.66, 0.25, 0.66))
            .Box(banner.With(Pattern.Tiles), (0, 1.55, 0), (0.9, 0.42, 0.9), 0);
        // One leg and one pair of crossed braces are drawn, and Around repeats them for the four
        // sides. The platform and roof stay outside the lambda because they are needed once.
        return tower.Around(4, () => tower.Rod(Timber, (0.36, 0, 0.36), (0.26, 1.56, 0.26), 0.045, sides: 4)
            .Rod(Wood, (-0.34, 0.15, 0.34), (0.29, 0.95, 0.29), 0.025).Rod(Wood, (0.34, 0.15, 0.34), (-0.29, 0.95, 0.29), 0.025));
    }

    /// <summary>A building site.</summary>
    public static Model Scaffold()
    {
        Model site = new Model().Yard(Dirt, 1.9, 1.9).Box(Masonry, (0, 0, 0.4), (1, 0.55, 0.15))
            .Box(Masonry, (-0.45, 0, 0), (0.15, 0.32, 0.8))
            .Box(Boards, (0, 0.62, 0.6), (1.3, 0.03, 0.25)).Add(Props.Logs(), (0.25, 0, -0.2), 90, 0.8);
        return site.Around(4, () =>
            site.Box(Wood, (0.62, 0, 0.62), (0.055, 0.9, 0.055)).Rod(Wood, (-0.7, 0.6, 0.62), (0.7, 0.6, 0.62), 0.022));
    }
}
