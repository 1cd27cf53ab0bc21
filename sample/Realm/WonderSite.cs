namespace Sample.Realm;

/// <summary>A wonder, which stands on the two by two tiles that begin at <paramref name="Tile"/>.</summary>
/// <param name="Id">Its row in "wonderLocation".</param>
public sealed record WonderSite(int Id, string Name, string Picture, MapTile Tile, bool IsGreat = false)
{
    /// <summary>The sides of the three squares round a wonder. No fortress's zone may touch the middle one.</summary>
    public const int OuterSide = 16, MiddleSide = 8, InnerSide = 4;

    public static IReadOnlyList<WonderSite> All { get; } =
    [
        new(3101, "Temple of the Dawn", "wonder_temple", new(196, 192), IsGreat: true),
        new(3102, "The Gilded Warden", "wonder_colossus", new(200, 164)),
        new(3103, "Winter Spire", "wonder_spire", new(158, 157)),
        new(3104, "The Elder Tree", "wonder_tree", new(168, 204)),
        new(3105, "Temple of the Tides", "wonder_temple", new(343, 300), IsGreat: true),
        new(3106, "The Far Watch", "wonder_colossus", new(84, 276)),
    ];

    public static WonderSite Battlefield { get; } = new(3100, "The Proving Ring", "smallWonder_luoma", new(24, 24));

    /// <summary>The first tile of the square of that side which has the wonder in its middle.</summary>
    public MapTile CornerOf(int side) => Tile.Plus(1 - side / 2, 1 - side / 2);

    public bool Guards(MapTile tile)
    {
        MapTile corner = CornerOf(MiddleSide);
        return tile.X - corner.X is >= 0 and < MiddleSide && tile.Y - corner.Y is >= 0 and < MiddleSide;
    }
}
