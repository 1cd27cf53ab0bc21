/*
 * Fills one atlas with sprites of 3D models. Run pairs each biome, cover and variant with a name
 * and a model from Shape, then adds the wonders, two paved plazas, relation rings and a shadow.
 * Shape sends groves and forests to Trees, hills and mountains through InClimate, which recolours
 * neutral land, and other covers to Scrub. Shapes are varied by seeds and hashes of their
 * arguments, so the same arguments lead to the same choices here. The land sprites are made in
 * parallel, so the builders must go on working from their arguments and fresh models, without
 * shared mutable state.
 */
using Sample.Realm;

namespace Sample.Art;

/// <summary>
/// The world map's second atlas: trees, hills and scrub for every climate, the wonders, and the rings under castles.
/// </summary>
internal sealed class WorldSceneryJob : ArtJob
{
    private static readonly LandCover[] Covers = [LandCover.Open, LandCover.Grove, LandCover.Forest, LandCover.Hill,
        LandCover.Mountain];
    private static readonly Paint Sandstone = 0xD9945A;

    public override void Run(ArtOutput output)
    {
        // The query is lazy: nothing is built until the atlas list below spreads it. Each biome
        // and cover gets MapScenery.Variants sprites, so raising that number also passes higher
        // variants to Shape and Scrub.
        var scenery =
            from biome in Enum.GetValues<Biome>()
            from cover in Covers
            from variant in Enumerable.Range(0, MapScenery.Variants)
            select (cover, biome, variant);
        (int Relation, Paint Colour)[] relations =
        [
            (0, MapSprites.StrangerColour), (1, Teal.Lighter(0.2)), (2, MapSprites.FoeColour),
            (98, MapSprites.OwnColour), (99, MapSprites.AllyColour),
        ];
        // AsOrdered keeps the entries in query order although the models are built on several
        // threads, so the list does not depend on which thread ends first.
        output.Atlas(MapSprites.AtlasPath + 2,
        [
            .. scenery.AsParallel().AsOrdered().Select(item =>
                (MapScenery.Name(item.cover, item.biome, item.variant),
                    MapSprites.Stand(Shape(item.cover, item.biome, item.variant)))),
            ("wonder_temple", Wonder(Wonders.Temple(), 2.1)), ("wonder_colossus", Wonder(Wonders.Colossus(), 1.8)),
            ("wonder_spire", Wonder(Wonders.Spire(), 1.8)), ("wonder_tree", Wonder(Wonders.GreatTree().WithoutYard(), 1.8)),
            ("smallWonder_luoma", Wonder(Wonders.Arena().WithoutYard(), 2)),
            ("wonder_bg_big", Plaza(1080)), ("wonder_bg_small", Plaza(860)),
            .. relations.Select(ring =>
            ($"img_relation_{ring.Relation}", MapSprites.Border(376, ring.Colour, 0.045, 0.3, 0.12, 4))),
            ("monsterShadow", EffectTextures.Shadow(250).Faded(0.8)),
        ], MapSprites.Density);
    }

    private static Picture Wonder(Model model, double tiles) => MapSprites.Stand(model, 4, tiles, lift: 0);

    private static Picture Plaza(int width) => MapSprites.Diamond(width, (u, v) =>
    {
        // Slabs are counted from the width, 1080 / 110 = 9.8 against 860 / 110 = 7.8, so paving
        // looks equally coarse on both plazas.
        double reach = MapSprites.Reach(u, v, 5), slabs = width / 110.0, across = u * slabs, down = v * slabs;
        double joint = Math.Min(Math.Abs(across - Math.Round(across)), Math.Abs(down - Math.Round(down)));
        // Hashing the floored coordinates gives all points of one slab the same shade; a joint is
        // darkened on top of that.
        Paint paving = Stone.Mix(Sand, 0.25)
            .Darker(Noise.Hash((int)Math.Floor(across), (int)Math.Floor(down)) * 0.09 + Ease.Step(0.07, 0.02, joint) * 0.13);
        // The bands go outwards and each covers the one before: a dark line from 0.875, a light
        // kerb from 0.89, dirt from 0.94, then a fade to nothing at 1. Their order matters, since
        // each mix also reaches everything farther out.
        return paving.Mix(Stone.Darker(0.25), Ease.Step(0.875, 0.885, reach)).Mix(Stone.Lighter(0.3), Ease.Step(0.89, 0.9, reach))
            .Mix(Dirt.Darker(0.2), Ease.Step(0.94, 0.95, reach)).Faded(Ease.Step(1, 0.95, reach));
    });

    /// <summary>
    /// Adding 20 to a grove's seed keeps its trees from repeating those of the forest with the same
    /// variant. A hill's tree is added after InClimate, as Tree has already picked a kind for the
    /// biome and must not be recoloured.
    /// </summary>
    private static Model Shape(LandCover cover, Biome biome, int variant) => cover switch
    {
        LandCover.Grove => Trees(biome, variant + 20, variant == 0 ? 2 : 3),
        LandCover.Forest => Trees(biome, variant, biome == Biome.Desert ? 4 : 8),
        LandCover.Hill => InClimate(Knoll(variant * 3), biome, variant * 110, 1.1)
            .Add(Tree(biome, variant, 1), (0.55, 0, -0.75), scale: 0.5),
        LandCover.Mountain => InClimate(Nature.Mountain(variant * 5 + 1), biome, variant * 120, 1.3 + variant * 0.1),
        _ => Scrub(biome, variant),
    };

    /// <summary>
    /// Height falls from the centre to -0.04 at a distance of 1.05, so the rim dips below the
    /// ground and leaves no visible edge. At the centre it is between 0.31 and 0.96 for noise from
    /// 0 to 1. Steep faces turn to rock, and grass yellows with height.
    /// </summary>
    private static Model Knoll(int seed) => Nature.Landscape(2.4, 2.4, 0.26, seed,
        (x, z) => Ease.Step(1.05, 0.1, double.Hypot(x, z)) * (0.35 + Noise.Smooth(x * 2, z * 2, seed) * 0.65) - 0.04,
        (point, flatness) => flatness < 0.62 ? Rock.Mix(Dirt, 0.3) : Grass.Mix(Leaf, 0.45).Mix(Yellow, point.Y * 0.3));

    private static Model InClimate(Model land, Biome biome, double yaw, double scale) => new Model().Add(land.Repainted(paint =>
    {
        // Paints are sorted by colour alone: (0.4, 0.6, 0.3) is green since 0.6 exceeds 0.45, and
        // a blue part above 0.9 counts as snow. Green is tested first, and a new paint on the land
        // may fall into either class.
        bool green = paint.Rgb.Y > paint.Rgb.X + 0.05, snowy = paint.Rgb.Z > 0.9;
        return biome switch
        {
            Biome.Desert => green ? Sand.Mix(Sandstone, 0.35) : snowy ? Sand : Sandstone.Mix(paint, 0.25),
            Biome.Tundra => green ? Snow.Mix(Sky, 0.12) : paint.Mix(Sky, snowy ? 0 : 0.2),
            Biome.Autumn when green => paint.Mix(Wheat, 0.35),
            _ => paint,
        };
    }), default, yaw, scale);

    /// <summary>
    /// Radii grow with the root of i, which keeps the density even. More than three trees spread to
    /// nearly 0.98, fewer stay within 0.66.
    /// </summary>
    private static Model Trees(Biome biome, int seed, int count)
    {
        var wood = new Model();
        for (int i = 0; i < count; i++)
        {
            // A sunflower's spiral fills the tile evenly without showing rows.
            Point3 root = Point3.OnCircle(i * 0.382 + Noise.Hash(seed), Math.Sqrt((i + 0.4) / count) * (count > 3 ? 0.98 : 0.66));
            // Sixteen numbers per seed keep trees of different seeds apart while count is at most
            // 16; Shape asks for 8 at most.
            int tree = seed * 16 + i;
            // The seed's remainder by 3 sets the share of firs to 0.1, 0.5 or 0.9, so variants
            // differ in their mix. Turn and size use hash channels of their own and so do not
            // follow the kind of tree.
            wood.Add(Tree(biome, tree, firShare: seed % 3 * 0.4 + 0.1), root, Noise.Hash(tree, 4) * 360,
                0.62 + Noise.Hash(tree, 5) * 0.3);
        }

        return wood;
    }

    /// <summary>
    /// In autumn a hash above a third of firShare gives a coloured oak; the rest fall through to
    /// the last arm, where they pass the fir test. A share of 0.9 thus leaves firs to hashes up to
    /// 0.3.
    /// </summary>
    private static Model Tree(Biome biome, int seed, double firShare) => biome switch
    {
        Biome.Tundra => Nature.Fir(seed, snowy: true),
        Biome.Desert => seed % 3 == 2 ? Cactus() : Palm(),
        Biome.Autumn when Noise.Hash(seed, 3) > firShare / 3 =>
            Nature.Oak(seed, Orange.Mix(seed % 2 == 0 ? Yellow : Red, Noise.Hash(seed) * 0.7)),
        _ => Noise.Hash(seed, 3) < firShare ? Nature.Fir(seed) : Nature.Oak(seed),
    };

    private static Model Palm()
    {
        Model palm = new Model().Rod(Wood, default, (0.12, 0.6, 0), 0.075, 0.055, 6)
            .Rod(Wood, (0.12, 0.6, 0), (0.16, 1.2, 0), 0.055, 0.04, 6);
        using Model.Group crown = palm.At((0.16, 1.2, 0));
        // Each of the seven fronds is a rising triangle and a darker tip that droops to -0.16.
        // They are placed from the top of the trunk because the crown group stays open until the
        // method returns.
        return palm.Around(7, () => palm.Polygon(Leaf, default, (-0.13, 0.12, 0.3), (0.13, 0.12, 0.3))
            .Polygon(Leaf.Mix(Pine, 0.4), (-0.13, 0.12, 0.3), (0, -0.16, 0.68), (0.13, 0.12, 0.3)));
    }

    private static Model Cactus()
    {
        Paint green = Pine.Mix(Leaf, 0.5);
        // Each upright arm starts a little below the end of its side branch, 0.3 against 0.34, so
        // that the elbow has no gap.
        return new Model().Cylinder(green, default, 0.1, 0.7, sides: 7).Ball(green, (0, 0.7, 0), 0.1)
            .Rod(green, (0, 0.28, 0), (0.25, 0.34, 0), 0.06).Rod(green, (0.25, 0.3, 0), (0.25, 0.58, 0), 0.065, 0.05)
            .Rod(green, (0, 0.4, 0), (-0.22, 0.45, 0), 0.055).Rod(green, (-0.22, 0.42, 0), (-0.22, 0.66, 0), 0.06, 0.045);
    }

    private static Model Scrub(Biome biome, int variant)
    {
        var scrub = new Model();
        // The order of the arms matters: the desert takes all its variants before the rocks for
        // variant 2 are reached. Whatever is left, such as variant 1 of meadow and autumn, gets
        // bushes and flowers.
        return (biome, variant) switch
        {
            (Biome.Desert, 0) => scrub.Add(Cactus(), (0.2, 0, 0.1), 30, 0.7).Add(Cactus(), (-0.3, 0, -0.2), 80, 0.45),
            (Biome.Desert, _) =>
                scrub.Add(Nature.Rocks(variant).Repainted(paint => paint.Mix(Sandstone, 0.7)), scale: 0.4 + variant * 0.25),
            (Biome.Tundra, 0) => scrub.Add(Nature.DeadTree(), scale: 0.7),
            (Biome.Tundra, _) or (_, 2) => scrub.Add(Nature.Rocks(variant), (0.2, 0, -0.1), scale: 0.75),
            (Biome.Autumn, 0) => scrub.Add(Props.Haystack(), (0.2, 0, 0.2)).Add(Props.Haystack(), (-0.3, 0, 0), scale: 0.8),
            (Biome.Meadow, 0) =>
                scrub.Add(Beasts.Sheep.Pose(), (0.3, 0, 0.2), 20, 0.45).Add(Beasts.Sheep.Pose(), (-0.35, 0, -0.1), -110, 0.42)
                .Add(Nature.Flowers(), (0.2, 0, -0.5)),
            _ => scrub.Add(Nature.Bush(), (-0.2, 0, 0.2)).Add(Nature.Bush(3), (0.35, 0, 0.1), 70, 0.7)
                .Add(Nature.Flowers(2), (0, 0, -0.4)),
        };
    }
}
