namespace Sample.Realm;

/// <summary>
/// The lie of one map, as smooth fields that can be asked anywhere; whole numbers are the middles of tiles. The art paints
/// the ground from them, and the server settles only what they leave dry and level.
/// </summary>
public sealed class Geography
{
    /// <summary>Where a new player's castle stands.</summary>
    public static readonly MapTile Home = new(181, 181);

    private static readonly Swell Coasts = new(17, 1), Lakes = new(15, 2), Rivers = new(64, 3, 0.4), Roads = new(27, 14, 0.3);
    private static readonly Swell Heat = new(42, 5), Frost = new(38, 6), Seasons = new(26, 7), Timber = new(5.5, 8),
        Relief = new(8, 9);

    private Geography(int size) => Size = size;

    /// <summary>Green in the middle, with desert to the east and snow to the north.</summary>
    public static Geography World { get; } = new(362)
    {
        Centre = Home,
        Plains = [(Home, 11), (Home.Plus(12, -10), 4), (Home.Plus(-18, 4), 4),
            .. WonderSite.All.Select(site => (site.Tile, 7.0))],
        Clearings = [(Home, 2.5), (Home.Plus(7, 3), 2.6), .. WonderSite.All.Select(site => (site.Tile, 4.0))],
        Ponds = [(Home.Plus(-1, 7), 2.7), (Home.Plus(-4, 8), 2.6), (Home.Plus(2, 10), 2.4)],
        Peaks = [(Home.Plus(-1, -8), 2.3), (Home.Plus(-9, -3), 1.9)],
        Woods = [(Home.Plus(-4, -4), 2.4), (Home.Plus(4, -3), 2.2), (Home.Plus(-4, 3), 1.9), (Home.Plus(3, 4), 1.7)],
    };

    /// <summary>An island with a sandy arena in its middle.</summary>
    public static Geography Battlefield { get; } = new(50)
    {
        Centre = WonderSite.Battlefield.Tile,
        ArenaRadius = 5.2,
        Plains = [(WonderSite.Battlefield.Tile, 11)],
        Clearings = [(WonderSite.Battlefield.Tile, 4)],
        Ponds = [(new MapTile(31, 31), 2.2), (new MapTile(17, 18), 2.2)],
        Peaks = [(new MapTile(21, 34), 2), (new MapTile(27, 15), 2)],
        Woods = [(new MapTile(18, 28), 2.2), (new MapTile(31, 22), 2.2)],
    };

    public int Size { get; }

    private MapTile Centre { get; init; }
    private double ArenaRadius { get; init; }

    // Round places laid out by hand: without water and hills, without trees, and with water, hills and trees.
    private (MapTile At, double Radius)[] Plains { get; init; } = [];
    private (MapTile At, double Radius)[] Clearings { get; init; } = [];
    private (MapTile At, double Radius)[] Ponds { get; init; } = [];
    private (MapTile At, double Radius)[] Peaks { get; init; } = [];
    private (MapTile At, double Radius)[] Woods { get; init; } = [];

    public bool Contains(MapTile tile) => tile.X >= 0 && tile.Y >= 0 && tile.X < Size && tile.Y < Size;

    public bool CanBuildOn(MapTile tile) => Contains(tile) && CoverOf(tile) < LandCover.Hill;

    /// <summary>Tiles to the nearest water; negative in it.</summary>
    public double Shore(double x, double y) => Math.Min(SeaShore(x, y), LakeShore(x, y));

    /// <summary>Tiles to the middle of a road, signed by the side.</summary>
    public static double Road(double x, double y) => Roads.FromZeroLine(x, y);

    /// <summary>Positive in the desert.</summary>
    public double Dryness(double x, double y) => ArenaRadius > 0
        ? (ArenaRadius - Centre.DistanceTo(x - 0.5, y - 0.5)) / 14 + Timber.At(x, y) * 0.1
        : Climate(Heat, Home.Plus(23, -21), x - y, x, y);

    /// <summary>Positive in the snow.</summary>
    public double Cold(double x, double y) => ArenaRadius > 0
        ? -1
        : Math.Min(Climate(Frost, Home.Plus(-26, -26), Size - x - y, x, y), -0.12 - Dryness(x, y));

    /// <summary>Positive where the leaves have turned.</summary>
    public double Autumn(double x, double y) => Seasons.At(x, y) - 0.2 - Within(Centre, 12, x, y);

    /// <summary>Positive among trees.</summary>
    public double Woodland(double x, double y) =>
        Math.Max(Timber.At(x, y) - 0.07, Within(Woods, x, y) * 0.8 - 0.1) - Within(Clearings, x, y) * 3
        - Math.Clamp(Dryness(x, y) * 3 + 0.1, 0, 0.24);

    public Biome BiomeOf(MapTile tile) =>
        Dryness(tile.X, tile.Y) > 0 ? Biome.Desert
        : Cold(tile.X, tile.Y) > 0 ? Biome.Tundra
        : Autumn(tile.X, tile.Y) > 0 ? Biome.Autumn : Biome.Meadow;

    public LandCover CoverOf(MapTile tile)
    {
        (int x, int y) = tile;
        double sea = SeaShore(x, y), lake = LakeShore(x, y), shore = Math.Min(sea, lake);
        if (shore < 0.3)
            return sea < lake ? LandCover.Sea : LandCover.Lake;
        if (shore < 0.95 || Math.Abs(Road(x, y)) < 0.62)
            return LandCover.Bare;

        double relief = Math.Max(Relief.At(x, y) - Within(Plains, x, y) * 3, Within(Peaks, x, y) * 0.4 + 0.29);
        return relief > 0.43 ? LandCover.Mountain
            : relief > 0.34 ? LandCover.Hill
            : Woodland(x, y) switch { > 0.09 => LandCover.Forest, > 0 => LandCover.Grove, _ => LandCover.Open };
    }

    /// <summary>1 in the middle of a round place, falling to 0 at its rim.</summary>
    private static double Within(MapTile centre, double radius, double x, double y) =>
        Math.Max(0, 1 - centre.DistanceTo(x, y) / radius);

    private static double Within((MapTile At, double Radius)[] places, double x, double y)
    {
        double most = 0;
        foreach ((MapTile at, double radius) in places)
            most = Math.Max(most, Within(at, radius, x, y));
        return most;
    }

    /// <summary>
    /// A climate grows likelier towards one side of the map, and is certain in one place within a short march of home.
    /// </summary>
    private double Climate(Swell swell, MapTile nearby, double tilesOnward, double x, double y) =>
        swell.At(x, y) * Math.Clamp(Centre.DistanceTo(x, y) / 50 - 0.3, 0, 1) + Within(nearby, 28, x, y) * 0.9
            + tilesOnward / 420 - 0.33
        + Timber.At(y, x) * 0.12;

    private double SeaShore(double x, double y)
    {
        double inland = Math.Min(Math.Min(x, y), Size - 1 - Math.Max(x, y));
        double coast = inland - 6.5 + Coasts.At(x, y) * 6;
        return Math.Min(coast, Math.Abs(Rivers.FromZeroLine(x, y)) - 0.95 + Within(Plains, x, y) * 12);
    }

    private double LakeShore(double x, double y)
    {
        double nearest = (Lakes.At(x, y) + 0.38) * 13 + Within(Plains, x, y) * 24;
        foreach ((MapTile at, double radius) in Ponds)
        {
            // A soft minimum, so that ponds that touch run together.
            double pond = at.DistanceTo(x, y) - radius, overlap = Math.Max(0, 1.5 - Math.Abs(pond - nearest));
            nearest = Math.Min(nearest, pond) - overlap * overlap / 6;
        }

        return nearest;
    }
}
