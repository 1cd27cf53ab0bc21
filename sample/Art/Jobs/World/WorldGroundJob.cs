/*
 * Builds the world map's ground atlas, along with some panel, HUD and path images. Ground makes
 * the biome tiles as nearly transparent diamonds and scatters small details over them through
 * Detail, whose choices follow from a seed, so repeated runs give the same tiles. The local Icon
 * function stamps a painted tile and perhaps a model for the larger markers, and Pin draws the
 * location mark.
 */
using Sample.Realm;
using static System.FormattableString;

namespace Sample.Art;

/// <summary>
/// The world map's first atlas: the ground tiles and the markers. A ground tile holds only the fine detail; the colours and
/// the coasts come from the painted ground below, so that no edge of the tile window ever shows.
/// </summary>
internal sealed class WorldGroundJob : ArtJob
{
    private const int TileWidth = 2 * MapSprites.Density;

    public override void Run(ArtOutput output)
    {
        // The canvas is as high as it is wide, twice the height of a tile, to leave room for a
        // model above the ground. Tile and model are stamped at the same point, the bottom middle,
        // and Stand has moved the model's pivot to the tile's bottom corner so that they line up.
        Picture Icon(Paint ground, Model? model = null) => Picture.Draw(TileWidth, TileWidth, canvas =>
        {
            canvas.Stamp(Terrain.Tile(TileWidth, ground), TileWidth / 2, TileWidth);
            if (model != null)
                canvas.Stamp(MapSprites.Stand(model), TileWidth / 2, TileWidth);
        }).PivotAt(0.5, 0);

        output.Atlas(MapSprites.AtlasPath + 1,
        [
            (MapScenery.Blank, new Picture(4, 4)),
            .. from biome in Enum.GetValues<Biome>()
               from variant in Enumerable.Range(0, MapScenery.GroundVariants)
               select ($"{MapScenery.GroundOf(biome)}_{variant}", Ground(biome, variant)),
            ("water_0", new Picture(TileWidth, TileWidth / 2).PivotAt(0.5, 0)),
            ("dibiao", Icon(Grass)), ("ui_sea", Icon(Water.Mix(Blue, 0.4))), ("ui_block_lake", Icon(Water)),
            ("ui_block_hill", Icon(Grass, Nature.Mountain())),
            ("ui_block_sand", Icon(Sand, Nature.Mountain().Repainted(_ => Sand.Mix(Clay, 0.3)))),
            ("location", Pin()),
            ("HasPrison", MapSprites.Badge(84, Night, canvas => canvas.Stroke("M28 24v36M42 20v44M56 24v36M22 42h40", 5, Steel))),
            ("imgRedPoint", Picture.Draw(40, 40, canvas =>
                canvas.Fill(Brush.Circle(20, 20, 18), Cream).Fill(Brush.Circle(20, 20, 14), Red))
                .PivotAt(0.2, 0.3)),
        ], MapSprites.Density);

        // What a tile's panel puts under its sprite.
        (string, Paint)[] grounds = [("grass", Grass), ("heath", Grass.Mix(Wheat, 0.4)), ("sand", Sand), ("snow", Snow)];
        foreach ((string name, Paint paint) in grounds)
            output.Image($"UI/_World/ground_{name}", Terrain.Tile(TileWidth, paint));
        output.Image("UI/_BigMapHud/plate", Picture.Draw(64, 56, canvas =>
            canvas.Fill(Brush.Rounded(1, 1, 62, 54, 27), Timber).Fill(Brush.Rounded(4, 4, 56, 48, 24), Parchment))
            .Sliced(28, 0), 200);
        // The empty emblem leaves a bare plate with its rim.
        output.Image("UI/_BigMapHud/seal", MapSprites.Badge(64, Night, _ => { }), 200);
        output.Image("Image/WorldMap/dash", Picture.Draw(32, 32, canvas =>
            canvas.Fill("M0 17L16 3L32 17V31L16 17L0 31Z", Snow.Darker(0.45)).Fill("M2 16L16 4L30 16V26L16 14L2 26Z", 0xFFFFFF)),
                repeat: true);
    }

    private static Picture Pin()
    {
        const string Drop = "M48 124C30 92 8 74 8 46a40 40 0 0 1 80 0C88 74 66 92 48 124Z";
        // The outline is stroked at 8 before the fill, which covers its inner half and leaves 4
        // showing outside. The pivot is at the bottom middle because the drop's tip points there.
        return Picture.Draw(96, 132, canvas => canvas.Stroke(Drop, 8, Ink).Fill(Drop, Yellow.Lighter(0.3), Orange)
            .Fill(Brush.Circle(48, 46, 18), Ink).Fill(Brush.Circle(48, 46, 14), Cream)).PivotAt(0.5, 0);
    }

    /// <summary>
    /// Variant 0 stays empty: its border has no opacity and its loop doesn't run. Other variants
    /// get a faint line, at most 0.035 opaque, where the larger of |u| and |v| is within 0.03 of 1,
    /// and 3 to 5 details; variant 3 gets 3 and variant 5 gets 5.
    /// </summary>
    private static Picture Ground(Biome biome, int variant) => MapSprites
        .Diamond(TileWidth, (u, v) =>
            Ink.Faded(variant == 0 ? 0 : Ease.Step(0.03, 0, Math.Abs(Math.Max(Math.Abs(u), Math.Abs(v)) - 1)) * 0.035))
        .PivotAt(0.5, 0).Overdraw(canvas =>
        {
            for (int i = 0; i < (variant == 0 ? 0 : 3 + variant % 3); i++)
            {
                // At most five details are drawn, so steps of 8 keep the seeds of different
                // variants apart.
                int seed = variant * 8 + i;
                // The margin of 0.14 keeps details off the tile's edges, where they would be cut.
                double u = 0.14 + Noise.Hash(seed, 1) * 0.72, v = 0.14 + Noise.Hash(seed, 2) * 0.72;
                // Turns the place on the ground into pixels of the diamond: u = v = 0.5 lands at
                // (150, 75), the middle of the 300 by 150 tile.
                Detail(canvas, biome, (1 + u - v) * TileWidth / 2, (u + v) * TileWidth / 4, seed);
            }
        });

    /// <summary>
    /// Sand and snow get a drift line for even seeds and two specks for odd ones. Elsewhere a seed
    /// with remainder 3 by 7 gives a cluster of blossoms, and the rest give tufts of grass. Variant
    /// 1 uses seeds 8 to 11, so its third detail, seed 10, is a cluster.
    /// </summary>
    private static void Detail(SKCanvas canvas, Biome biome, double x, double y, int seed)
    {
        if (biome is Biome.Desert or Biome.Tundra)
        {
            Paint shade = biome == Biome.Desert ? Dirt.Faded(0.5) : Sky.Darker(0.1).Faded(0.4);
            // Invariant matters here: a path reads a comma as a separator, so 131.2 written as
            // 131,2 would become two numbers.
            if (seed % 2 == 0)
                canvas.Stroke(Invariant($"M{x - 18:F1} {y:F1}q9 -6 18 -2t18 -3"), 2.4, shade);
            else
                canvas.Fill(Brush.Oval(x, y, 3.4, 2) + Brush.Oval(x + 9, y + 3, 2, 1.3), shade);
        }
        else if (seed % 7 == 3)
        {
            canvas.Fill(Brush.Circle(x, y, 3) + Brush.Circle(x + 10, y - 4, 2.5) + Brush.Circle(x - 7, y - 6, 2.2)
                + Brush.Circle(x + 3, y - 10, 2),
                seed % 3 == 0 ? Yellow : biome == Biome.Autumn ? Orange : Cream);
        }
        else
        {
            canvas.Stroke(Invariant($"M{x - 4:F1} {y:F1}l-3 -6m7 6v-9m4 9l3 -6"), 2.3, seed % 3 == 0
                ? Cream.Faded(0.3) : Pine.Faded(0.42));
        }
    }
}
