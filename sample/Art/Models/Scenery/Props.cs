/*
 * Builds props by chaining shape calls on a Model, with positions measured from the ground at y =
 * 0 for those that stand on it. Repeated parts are written once in a callback that Mirrored or
 * Around runs for the other sides. A Group opened with At moves or tilts the shapes added while it
 * is open, so fixed parts must be added before it opens or after it is disposed. Parts that meet
 * overlap or differ slightly in size, which keeps gaps from showing and lets trim stand out. The
 * front faces negative z.
 */
namespace Sample.Art;

/// <summary>Small things, at the scale of the buildings.</summary>
public static class Props
{
    /// <summary>
    /// The profile lists radius and height from the bottom up, and its last point, at radius 0,
    /// closes the lid. The hoops' radius of 0.112 just clears the staves' widest 0.11.
    /// </summary>
    public static Model Barrel() => new Model()
        .Lathe(Wood, default, 10, false, (0.085, 0), (0.11, 0.08), (0.11, 0.17), (0.085, 0.25), (0, 0.25))
        .Cylinder(Iron, (0, 0.05, 0), 0.112, 0.022, sides: 10).Cylinder(Iron, (0, 0.18, 0), 0.112, 0.022, sides: 10);

    /// <summary>A cube of side 0.25.</summary>
    public static Model Crate()
    {
        // Slightly smaller than the frame and raised by 0.005, so that the beams stand out from
        // the boards.
        Model crate = new Model().Box(Boards.Lighter(0.12), (0, 0.005, 0), (0.23, 0.24, 0.23));
        Paint frame = Wood.Darker(0.15);
        // The callback adds one corner post, two rails and a brace. Four quarter turns complete
        // the cube with one post to a corner.
        return crate.Around(4, () => crate.Box(frame, (0.108, 0, 0.108), (0.036, 0.25, 0.036))
            .Box(frame, (0, 0, 0.108), (0.24, 0.034, 0.034)).Box(frame, (0, 0.216, 0.108), (0.24, 0.034, 0.034))
            .Rod(frame, (-0.1, 0.025, 0.112), (0.1, 0.225, 0.112), 0.017, sides: 4));
    }

    public static Model Chest(bool open = false)
    {
        Model chest = new Model().Box(Boards, default, (0.4, 0.18, 0.28))
            .Lump(Gold.Glowing(0.4), (0, 0.17, 0), (0.17, 0.07, 0.11));
        // The bands are 0.002 higher and 0.015 deeper than the body, enough to show on its
        // surface.
        chest.Mirrored(() => chest.Box(Gold, (0.15, 0, 0), (0.045, 0.182, 0.295)));
        using Model.Group lid = chest.At((0, 0.18, 0.14), pitch: open ? 100 : 0);
        // The open group has its origin on the body's upper back edge, so its pitch swings the lid
        // as on a hinge. That is why the lid's parts run from z = 0 to about -0.28 instead of
        // being centred. The group is disposed only after this chain has run.
        return chest.Frustum(Wood, (0, 0, -0.14), (0.4, 0.11, 0.28), 0.4, 0.15).Box(Gold, (0, -0.04, -0.28), (0.07, 0.09, 0.03))
            .Mirrored(() => chest.Frustum(Gold, (0.15, 0, -0.14), (0.045, 0.12, 0.3), 0.045, 0.16));
    }

    public static Model Logs()
    {
        var pile = new Model();
        // Centres of a pile of three, two and one.
        foreach ((double x, double y) in new[] { (-0.14, 0.07), (0, 0.07), (0.14, 0.07), (-0.07, 0.19), (0.07, 0.19), (0, 0.31) })
        {
            // The Sand rod is thinner but 0.005 longer at each end, so it shows only as the cut
            // face inside a ring of bark.
            pile.Rod(Timber.Mix(Wood, 0.5), (x, y, -0.27), (x, y, 0.27), 0.072).Rod(Sand, (x, y, -0.275), (x, y, 0.275), 0.054);
        }

        return pile;
    }

    public static Model Haystack() => new Model().Lathe(Thatch, default, 9, false, (0.2, 0), (0.21, 0.14), (0.13, 0.3), (0, 0.4));

    public static Model Wheel(double radius)
    {
        var wheel = new Model();
        using Model.Group upright = wheel.At((0.025, 0, 0), roll: 90);
        // Rim, spokes and hub are modelled lying flat, and the group's roll stands them on edge
        // with the axle along x. Its shift of 0.025 is half the rim's thickness and centres it.
        // The profile returns to its first point to form a closed ring, and the spokes reach 0.8
        // of the radius, just past the rim's inner edge at 0.75.
        return wheel.Lathe(Timber, default, 12, false, (radius * 0.75, 0), (radius, 0), (radius, 0.05), (radius * 0.75, 0.05),
            (radius * 0.75, 0))
            .Around(6, () => wheel.Box(Wood, (0, 0.01, radius * 0.4), (radius * 0.2, 0.03, radius * 0.8)))
            .Cylinder(Iron, (0, -0.015, 0), radius * 0.24, 0.08, sides: 6);
    }

    public static Model Cart(Paint load)
    {
        Model cart = new Model().Box(Boards, (0, 0.13, 0), (0.28, 0.15, 0.42), 1.12).Lump(load, (0, 0.28, 0), (0.14, 0.11, 0.2));
        // The wheel's centre is as high as its radius, 0.13, so it touches the ground. Change the
        // two together.
        return cart.Mirrored(() =>
            cart.Add(Wheel(0.13), (0.18, 0.13, 0.03)).Rod(Timber, (0.1, 0.16, -0.2), (0.1, 0.03, -0.5), 0.016));
    }

    public static Model Well()
    {
        // The profile climbs the outer wall, crosses the rim and goes down inside to 0.1. The
        // water, 0.17 wide in radius and 0.14 high, reaches into the wall and above that lower
        // edge, so no gap shows.
        Model well = new Model().Lathe(Masonry, default, 10, false, (0.23, 0), (0.23, 0.2), (0.16, 0.2), (0.16, 0.1))
            .Cylinder(Water, default, 0.17, 0.14).Roof(Clay, Wood, (0, 0.52, 0), (0.38, 0.13, 0.24));
        return well.Mirrored(() => well.Box(Timber, (0.19, 0.2, 0), (0.04, 0.33, 0.04)));
    }

    /// <summary>
    /// The basin's water overlaps the wall in the same way as in Well, 0.47 against 0.46, and has
    /// the same 8 sides so that the facets line up.
    /// </summary>
    public static Model Fountain() => new Model()
        .Lathe(Stone, default, 8, false, (0.55, 0), (0.55, 0.15), (0.46, 0.15), (0.46, 0.05))
        .Cylinder(Water.Glowing(0.3), default, 0.47, 0.1, sides: 8)
        .Lathe(Stone, default, 8, false, (0.12, 0), (0.06, 0.36), (0.24, 0.46), (0, 0.46))
        .Cylinder(Water, (0, 0.46, 0), 0.19, 0.01, sides: 8)
        .Rod(Sky.Glowing(0.5), (0, 0.46, 0), (0, 0.68, 0), 0.025, 0.05).Ball(Sky.Lighter(0.5), (0, 0.69, 0), 0.07);

    public static Model Stall(Paint cloth)
    {
        Model stall = new Model().Box(Boards, (0, 0, -0.14), (0.58, 0.2, 0.22));
        stall.Mirrored(() => stall.Box(Timber, (0.29, 0, -0.22), (0.035, 0.48, 0.035))
            .Box(Timber, (0.29, 0, 0.2), (0.035, 0.58, 0.035)));
        for (int i = 0; i < 5; i++)
        {
            // Added before the awning's group opens, so the goods stay level. The colours run Red,
            // Yellow, Leaf, Red, Yellow.
            stall.Ball(i % 3 == 0 ? Red : i % 3 == 1 ? Yellow : Leaf, (i * 0.11 - 0.22, 0.23, -0.17), 0.052);
            using Model.Group awning = stall.At((i * 0.135 - 0.27, 0.53, 0), pitch: -16);
            // Even strips take the cloth's colour, so with five strips both outer ones show it.
            // The second box hangs from the front edge as a valance.
            stall.Box(i % 2 == 0 ? cloth : Cream, default, (0.135, 0.025, 0.54))
                .Box(i % 2 == 0 ? cloth : Cream, (0, -0.06, -0.27), (0.135, 0.08, 0.015));
        }

        return stall;
    }

    public static Model Tent(Paint cloth)
    {
        var tent = new Model();
        tent.Cylinder(Cream, default, 0.4, 0.3, 0.9, 8).Plate(Night, (0, 0, -0.36), 0.05, (-0.11, 0), (0, 0.3), (0.11, 0));
        // The eaves at radius 0.43 overhang the wall's 0.4. The peak is at 0.26 + 0.5 = 0.76, so a
        // flag starting at 0.72 is rooted in the cloth.
        return tent.Lathe(cloth, (0, 0.26, 0), 8, false, (0.43, 0), (0.43, 0.06), (0.17, 0.26), (0, 0.5))
            .Flag(cloth, (0, 0.72, 0), 0.22);
    }

    public static Model Campfire()
    {
        Model fire = new Model().Cone(Flame, default, 0.1, 0.3, 5).Cone(Lamplight, (0.03, 0, -0.04), 0.07, 0.18, 5);
        // The stones stand 0.16 from the centre, clear of the larger flame's radius of 0.1.
        return fire.Around(7, () => fire.Lump(Rock, (0.16, 0.02, 0), (0.055, 0.05, 0.06)));
    }

    public static Model Torch() =>
        new Model().Rod(Timber, default, (0, 0.5, 0), 0.022).Cylinder(Iron, (0, 0.48, 0), 0.035, 0.07, 1.8, 6)
        .Cone(Flame, (0, 0.55, 0), 0.055, 0.16, 5);

    /// <summary>
    /// Three rods form the stand. Each flattened ball is smaller than the last and set further
    /// forward, so the larger ones remain visible as rings.
    /// </summary>
    public static Model Target() =>
        new Model().Rod(Timber, (0, 0, 0.15), (0, 0.4, 0.03), 0.02).Rod(Timber, (-0.12, 0, 0), (0, 0.4, 0.03), 0.02)
        .Rod(Timber, (0.12, 0, 0), (0, 0.4, 0.03), 0.02).Ball(Cream, (0, 0.32, -0.02), (0.17, 0.17, 0.02))
        .Ball(Red, (0, 0.32, -0.03), (0.12, 0.12, 0.02)).Ball(Cream, (0, 0.32, -0.04), (0.075, 0.075, 0.02))
        .Ball(Red, (0, 0.32, -0.06), 0.03);

    public static Model Dummy() =>
        new Model().Rod(Timber, default, (0, 0.4, 0), 0.02).Rod(Timber, (-0.17, 0.34, 0), (0.17, 0.34, 0), 0.018)
        .Ball(Thatch, (0, 0.28, 0), (0.08, 0.12, 0.07)).Ball(Sand, (0, 0.45, 0), 0.06);

    public static Model Signpost() => new Model().Box(Timber, default, (0.04, 0.5, 0.04))
        .Plate(Wood.Lighter(0.2), (0, 0.39, -0.03), 0.025, (-0.15, -0.06), (-0.15, 0.06), (0.13, 0.06), (0.21, 0), (0.13, -0.06));

    public static Model Crystals(Paint paint)
    {
        var cluster = new Model();
        // The first shard is full size and nearly upright. The others lean by 34 degrees at yaws
        // of 85, 170, 255 and 340, with scales rising from 0.59 to 0.71.
        for (int i = 0; i < 5; i++)
        {
            using Model.Group shard = cluster.At(default, yaw: i * 85, pitch: i == 0 ? 4 : 34, scale: i == 0 ? 1
                : 0.55 + i * 0.04);
            cluster.Lathe(paint.Glowing(0.3), default, 5, false, (0.06, 0), (0.11, 0.38), (0, 0.56));
        }

        return cluster;
    }

    /// <summary>A row of stakes leaning towards the front: a trap.</summary>
    public static Model Spikes()
    {
        Model trap = new Model().Rod(Timber, (-0.42, 0.14, 0), (0.42, 0.14, 0), 0.045);
        for (int i = 0; i < 4; i++)
        {
            // Gives -0.33, -0.11, 0.11 and 0.33, centred on the beam. Both stakes of a pair pass z
            // = 0 at about the beam's height of 0.14, so moving the beam means changing their
            // slopes too.
            double x = i * 0.22 - 0.33;
            trap.Rod(Wood, (x, 0, 0.16), (x, 0.38, -0.28), 0.04, 0.008)
                .Rod(Wood, (x + 0.05, 0, -0.14), (x + 0.05, 0.32, 0.2), 0.04, 0.008);
        }

        return trap;
    }

    /// <summary>An arrow 0.6 long, centred on the origin and flying to the front.</summary>
    public static Model Arrow() => new Model().Rod(Sand, (0, 0, 0.3), (0, 0, -0.2), 0.013)
        .Rod(Steel, (0, 0, -0.2), (0, 0, -0.32), 0.036, 0).Rod(Snow, (0, 0, 0.3), (0, 0, 0.16), 0.042, 0.012, 4);

    /// <summary>A round stone of radius 0.3, centred on the origin.</summary>
    public static Model Boulder() => new Model().Lump(Rock, default, (0.3, 0.33, 0.3), 3, 0.1);
}
