/*
 * Assembles map scenes from primitive shapes and from ready models in Props, Nature and Castles. A
 * method starts from a new Model, lays the ground first and chains further parts onto it; the
 * calls change that model in place and return it, which is why a loop can drop the result. In a
 * position y is the height above the ground, and house doors look towards negative z. The methods
 * keep no state and do not call one another, so a scene can be changed alone.
 */
namespace Sample.Art;

/// <summary>Places in the open country, each on a square of side 2.</summary>
public static class Sites
{
    public static Model Farm()
    {
        // The house is 0.62 deep about z 0.52, which puts its front wall at 0.21; the door at 0.2
        // stands just proud of it, so move the two together.
        Model farm = new Model().Yard(Dirt.Darker(0.12), 2, 2).House(Plaster, Thatch, (-0.4, 0, 0.52), (0.85, 0.5, 0.62))
            .Door((-0.4, 0, 0.2), 0.2, 0.34)
            .Add(Props.Haystack(), (0.5, 0, 0.55), scale: 1.2);
        for (int i = 0; i < 48; i++)
        {
            // The remainder gives the column and the whole-number division gives the row, so 48
            // stalks fill 12 columns by 4 rows. Stalk 13 is column 1, row 1, at x -0.63 and z
            // -0.54. The last row is at z -0.06, short of the house.
            Point3 root = (i % 12 * 0.14 - 0.77, 0, i / 12 * 0.24 - 0.78);
            farm.Lathe(Wheat.Lighter(Noise.Hash(i) * 0.25), root, 5, false, (0.04, 0), (0.085, 0.15),
                (0, 0.22 + Noise.Hash(i, 1) * 0.07));
        }

        return farm;
    }

    public static Model Sawmill() =>
        new Model().Yard(Dirt, 2, 2).House(Boards, Pine, (-0.25, 0, 0.1), (0.95, 0.55, 0.7)).Door((-0.25, 0, -0.26), 0.24, 0.38)
        .Add(Nature.Fir(1), (0.55, 0, 0.65), scale: 0.85).Add(Nature.Fir(2), (-0.55, 0, 0.75), scale: 0.95)
        .Add(Props.Logs(), (0.58, 0, -0.35), scale: 1.15)
        .Cylinder(Timber, (-0.5, 0, -0.68), 0.12, 0.12).Cylinder(Sand, (-0.5, 0.12, -0.68), 0.1, 0.005);

    /// <summary>
    /// The third block starts at y 0.22, the height of the two it rests on. The dark rod hangs from
    /// the end of the sloping beam down to 0.55, the top of the lifted block (0.38 + 0.17).
    /// </summary>
    public static Model Quarry() =>
        new Model().Yard(Stone.Darker(0.1), 2, 2).Lump(Rock.Lighter(0.15), (-0.25, 0.15, 0.35), (0.7, 0.8, 0.58), 4)
        .Lump(Rock, (0.5, 0.1, 0.45), (0.42, 0.5, 0.42), 2).Box(Stone.Lighter(0.3), (-0.4, 0, -0.5), (0.34, 0.22, 0.26))
        .Box(Stone.Lighter(0.3), (-0.02, 0, -0.55), (0.34, 0.22, 0.26))
        .Box(Stone.Lighter(0.4), (-0.2, 0.22, -0.5), (0.34, 0.22, 0.26))
        .Rod(Wood, (0.7, 0, -0.1), (0.7, 1.05, -0.1), 0.04).Rod(Wood, (0.75, 0.8, 0.05), (0.5, 1.15, -0.65), 0.03)
        .Rod(Ink, (0.5, 1.15, -0.65), (0.5, 0.55, -0.65), 0.008).Box(Stone.Lighter(0.3), (0.5, 0.38, -0.65), (0.22, 0.17, 0.22));

    /// <summary>A mine of the given ore: <c>Gold</c>, <c>Steel</c>, or a colour for gems.</summary>
    public static Model Mine(Paint ore) =>
        new Model().Yard(Dirt, 2, 2).Lump(Rock.Mix(Dirt, 0.25), (-0.1, 0.1, 0.28), (0.82, 0.95, 0.66), 6, 0.15)
        .Lump(Rock.Darker(0.08), (0.55, 0.05, 0.3), (0.42, 0.5, 0.48), 1).Box(Ink, (-0.15, 0, -0.3), (0.42, 0.48, 0.34))
        .Box(Wood, (-0.39, 0, -0.36), (0.09, 0.5, 0.3)).Box(Wood, (0.09, 0, -0.36), (0.09, 0.5, 0.3))
        .Box(Wood, (-0.15, 0.48, -0.32), (0.68, 0.1, 0.42))
        .Add(Props.Cart(ore), (0.42, 0, -0.62), -70).Add(Props.Crystals(ore), (0.72, 0.1, -0.05), scale: 0.8)
        .Add(Props.Crystals(ore), (-0.7, 0, -0.4), scale: 0.6)
        .Add(Props.Crystals(ore), (0.2, 0.72, 0.1), scale: 0.6);

    public static Model Camp(Paint banner) => new Model().Yard(Dirt, 2, 2).Add(Props.Tent(banner), (-0.35, 0, 0.35), scale: 1.3)
        .Add(Props.Tent(banner), (0.55, 0, 0.3), -20, 0.85).Add(Props.Campfire(), (0.15, 0, -0.5))
        .Add(Props.Crate(), (-0.6, 0, -0.5), 15)
        .Flag(banner, (0.75, 0, -0.45), 0.9);

    /// <summary>A den of monsters.</summary>
    public static Model Lair()
    {
        Model lair = new Model().Yard(Dirt.Darker(0.3), 2, 2)
            .Lump(Slate.Darker(0.15), (0, 0.1, 0.25), (0.85, 0.85, 0.68), 8, 0.15)
            .Arch(Ink, (0, 0, -0.3), 0.6, 0.6, 0.4).Ball(Bone, (0, 0.74, -0.36), (0.15, 0.14, 0.14))
            .Add(Nature.DeadTree(), (0.75, 0, 0.3));
        // The lambda draws one side and Mirrored supplies the other. The upper bone starts at y
        // 0.38, a little below the end of the lower one at 0.4, so that no gap shows at the bend.
        return lair.Mirrored(() => lair.Rod(Bone, (0.42, 0, -0.55), (0.5, 0.4, -0.62), 0.08, 0.055)
            .Rod(Bone, (0.5, 0.38, -0.62), (0.34, 0.78, -0.6), 0.056, 0)
            .Ball(Red.Glowing(), (0.06, 0.74, -0.48), 0.035).Add(Props.Torch(), (0.72, 0, -0.72)));
    }

    /// <summary>Broken columns round a glowing crystal.</summary>
    public static Model Relic()
    {
        Model relic = new Model().Cylinder(Masonry, default, 0.95, 0.08, sides: 8)
            .Cylinder(Stone, (0, 0.08, 0), 0.38, 0.12, sides: 8)
            .Add(Props.Crystals(Magic), (0, 0.2, 0), scale: 1.35).Add(Nature.Bush(), (0.75, 0, -0.5), scale: 0.7);
        for (int i = 0; i < 6; i++)
        {
            // Columns 0 and 1 are short stumps of 0.3 and 0.4; the other four start from 0.6 and
            // gain a height hashed from their index.
            relic.Column(Bone, Point3.OnCircle(i / 6.0 + 0.04, 0.7, 0.08), i is 0 or 1 ? 0.3 + i * 0.1
                : 0.6 + Noise.Hash(i) * 0.5, 0.09);
        }

        return relic;
    }

    public static Model Ruins() => new Model().Yard(Dirt.Darker(0.25), 2, 2).Add(Castles.BrokenWall(1.5), (0, 0, 0.5))
        .Add(Castles.BrokenWall(1), (-0.6, 0, -0.2), -90, 0.8).Add(Nature.DeadTree(), (0.55, 0, -0.3), scale: 0.8);

    /// <summary>
    /// The glowing arch is 0.32 deep against 0.3 for the brick one round it, so its faces stand in
    /// front; at equal depth the two would coincide.
    /// </summary>
    public static Model Portal(Paint glow) => new Model().Cylinder(Masonry.Darker(0.2), default, 0.9, 0.1, sides: 8)
        .Arch(Slate.With(Pattern.Bricks), (0, 0.1, 0), 1.2, 1.45, 0.3)
        .Arch(glow.Glowing().With(Pattern.Mottled), (0, 0.1, 0), 0.8, 1.22, 0.32)
        .Add(Props.Crystals(glow), (0.65, 0.1, -0.35), scale: 0.6).Add(Props.Torch(), (-0.55, 0.1, -0.45));
}
