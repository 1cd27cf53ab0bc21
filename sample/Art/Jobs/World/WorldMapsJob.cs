/*
 * Exports the world and battlefield maps in two forms. Write samples the geography into two field
 * images, whose colour channels hold quantities such as shore, dryness and roads, and saves the
 * tile layers that Layers builds as JSON. Layers gives the sprites numbers in a shared name list
 * and fills the ground, scenery and mark arrays tile by tile. Run also makes a repeating noise
 * texture and a small chart of the world.
 */
using Sample.Realm;

namespace Sample.Art;

/// <summary>Both maps: their tile layers for the client, and the fields from which the shader "Ground" paints them.</summary>
internal sealed class WorldMapsJob : ArtJob
{
    private const int PixelsPerTile = 2;
    private const int NoisePixels = 256;
    private const double ScrubShare = 0.13;

    // A mark is either a sprite "q1" to "q5", or this number plus the mark.
    private const int PlainMarkBase = 141;
    private const int BlockedMark = 6;

    public override void Run(ArtOutput output)
    {
        Write(output, "bigMap", Geography.World);
        Write(output, "battlefield", Geography.Battlefield);
        output.Image("Image/WorldMap/noise", Picture.Shade(NoisePixels, NoisePixels, (x, y) =>
        {
            // A whole number of periods spans the 256 pixels, and the same period is handed to the
            // noise so that the pattern can wrap where the texture repeats. The three channels
            // hold 5, 8 and 12 periods, from coarse to fine.
            float Layer(int period) => Noise.Cloudy(x * period / NoisePixels, y * period / NoisePixels, period * 3, period);
            return new Paint(new Vector3(Layer(5), Layer(8), Layer(12)));
        }), repeat: true);
        output.Image("UI/_World/chart", Chart(Geography.World));
    }

    private static void Write(ArtOutput output, string name, Geography map)
    {
        // Two pixels cover a tile, and the shift of 0.5 puts whole tile coordinates at tile
        // centres: pixel 100 samples 49.5, the border between tiles 49 and 50.
        Picture Fields(Func<double, double, (double R, double G, double B)> at) =>
            Picture.Shade(map.Size * PixelsPerTile, map.Size * PixelsPerTile, (x, y) =>
            {
                (double r, double g, double b) = at(x / PixelsPerTile - 0.5, y / PixelsPerTile - 0.5);
                // Adding 0.5 puts zero in the middle of a channel so that negative values survive.
                // Each field is scaled to fit: a Shore of 2 is stored as 2 / 8 + 0.5 = 0.75.
                // Whoever reads the image must undo the same scale and shift.
                return new Paint(new Vector3((float)r, (float)g, (float)b) + new Vector3(0.5f));
            });

        output.Image($"Image/WorldMap/{name}_land",
            Fields((x, y) => (map.Shore(x, y) / 8, map.Dryness(x, y) * 2, map.Cold(x, y) * 2)));
        output.Image($"Image/WorldMap/{name}_ways",
            Fields((x, y) => (Geography.Road(x, y) / 4, map.Woodland(x, y), map.Autumn(x, y) * 2)));
        output.Json($"ScriptableObj/{name}.asset.json", Layers(map));
    }

    private static object Layers(Geography map)
    {
        // The layers store positions in this list, so names may be appended but not reordered.
        // Blank must stay first, because array cells that are never set hold 0.
        List<string> names = [MapScenery.Blank, "q1", "q2", "q3", "q4", "q5"];
        // Returns the position of a name and appends it on first use, so the list holds just the
        // sprites that the map needs.
        int IndexOf(string name)
        {
            if (!names.Contains(name))
                names.Add(name);
            return names.IndexOf(name);
        }

        int cells = map.Size * map.Size;
        int[] ground = new int[cells], scenery = new int[cells], marks = new int[cells];
        for (int cell = 0; cell < cells; cell++)
        {
            // Cells run row by row: on a map 100 wide, cell 205 is x = 5, y = 2.
            var tile = new MapTile(cell % map.Size, cell / map.Size);
            (LandCover cover, Biome biome) = (map.CoverOf(tile), map.BiomeOf(tile));
            // The roll depends on the tile and the number of sides alone, so exports are
            // repeatable. Two rolls with the same sides on one tile would be equal; the calls
            // below use different sides and so stay apart.
            int Roll(int sides) => (int)(Noise.Hash(tile.X, tile.Y, sides) * sides);
            // The comparison relies on the order of LandCover: Lake and what follows it become
            // water. Bare land takes variant 0, and other land rolls 0 to 5 and adds 1, which
            // gives variants 1 to 6.
            ground[cell] = IndexOf(cover >= LandCover.Lake ? "water_0"
                : $"{MapScenery.GroundOf(biome)}_{(cover == LandCover.Bare ? 0 : 1 + Roll(MapScenery.GroundVariants - 1))}");
            // Grove to Mountain is again a range in enum order and always gets scenery. Open land
            // gets scrub when a roll of 100 falls below 13; other cells keep 0, the blank sprite.
            if (cover is >= LandCover.Grove and <= LandCover.Mountain
                || (cover == LandCover.Open && Roll(100) < ScrubShare * 100))
                scenery[cell] = IndexOf(MapScenery.Name(cover, biome, Roll(MapScenery.Variants)));
            // The desert arm must stand before the plain Hill and Mountain arms, or it could never
            // match. Mountains outside the desert store the number 141 + 6 = 147, while the others
            // store a list position or 0 for no mark.
            marks[cell] = cover switch
            {
                LandCover.Sea => IndexOf("q1"),
                LandCover.Lake => IndexOf("q5"),
                LandCover.Hill or LandCover.Mountain when biome == Biome.Desert => IndexOf("q4"),
                LandCover.Hill => IndexOf("q3"),
                LandCover.Mountain => PlainMarkBase + BlockedMark,
                _ => biome == Biome.Desert ? IndexOf("q2") : 0,
            };
        }

        return new
        {
            type = "BigMapNewHashData",
            hashVersion = "1",
            mapWidth = map.Size,
            mapHeight = map.Size,
            tileRes = names,
            bgLayer = ground,
            showLayer = scenery,
            markLayer = marks,
        };
    }

    /// <summary>The whole map in small, laid as on the screen.</summary>
    private static Picture Chart(Geography map) => MapSprites.Diamond(720, (u, v) =>
    {
        // Maps -1 to 1 onto the tiles, so the middle of the chart is the middle of the map.
        var tile = new MapTile((int)((u + 1) / 2 * map.Size), (int)((v + 1) / 2 * map.Size));
        // The picture is a rectangle around the diamond, so its corners fall outside the map and
        // must stay transparent; CoverOf and BiomeOf are then asked about tiles on the map alone.
        if (!map.Contains(tile))
            return Water.Faded(0);

        Paint ground = map.BiomeOf(tile) switch
        {
            Biome.Desert => Sand,
            Biome.Tundra => Snow,
            Biome.Autumn => Grass.Mix(Wheat, 0.5),
            _ => Grass,
        };
        return map.CoverOf(tile) switch
        {
            LandCover.Sea or LandCover.Lake => Water,
            LandCover.Forest => ground.Mix(Pine, 0.3),
            LandCover.Mountain => ground.Mix(Slate, 0.4),
            _ => ground,
        };
    });
}
