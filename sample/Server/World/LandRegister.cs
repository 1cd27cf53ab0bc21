/*
 * Holds the world map's land records by block and tile. Reads and writes go through Block, which
 * fills a block on first use with its landmarks and then with those settlers whose tiles suit. Put
 * and Remove change the block and raise Changed, whereas that first filling raises nothing.
 */
using Client2Server;
using Sample.Realm;

namespace Sample.Server;

/// <summary>What stands where on the world map. A block is settled when it is first asked for.</summary>
public sealed class LandRegister
{
    private readonly Dictionary<MapTile, Dictionary<MapTile, NewEveryLandInfo>> _blocks = [];
    private readonly ILookup<MapTile, NewEveryLandInfo> _landmarks;
    private readonly Func<int> _nowSeconds;

    internal LandRegister(Func<int> nowSeconds)
    {
        _nowSeconds = nowSeconds;
        _landmarks = Settlers.Landmarks(nowSeconds()).ToLookup(land => Lands.BlockOf(Lands.TileOf(land)));
    }

    /// <summary>A tile has another record, or with null none any more.</summary>
    internal event Action<MapTile, NewEveryLandInfo?>? Changed;

    public NewEveryLandInfo? this[MapTile tile] =>
        Geography.World.Contains(tile) ? Block(Lands.BlockOf(tile)).GetValueOrDefault(tile) : null;

    public IEnumerable<NewEveryLandInfo> InBlock(MapTile block) => Block(block).Values;

    /// <summary>
    /// A large land also covers the next tile along both axes, so one at (4, 4) blocks (5, 5).
    /// Hence the look at the tiles behind, which may settle a neighbouring block.
    /// </summary>
    public bool IsFree(MapTile tile) =>
        Geography.World.CanBuildOn(tile) && this[tile] is null
        && !tile.Square(-1, 0).Any(behind => this[behind] is { } land && Lands.IsLarge(land));

    public void Put(NewEveryLandInfo land)
    {
        MapTile tile = Lands.TileOf(land);
        Block(Lands.BlockOf(tile))[tile] = land;
        Changed?.Invoke(tile, land);
    }

    public void Remove(MapTile tile)
    {
        if (Block(Lands.BlockOf(tile)).Remove(tile))
            Changed?.Invoke(tile, null);
    }

    private Dictionary<MapTile, NewEveryLandInfo> Block(MapTile block)
    {
        if (_blocks.TryGetValue(block, out var lands))
            return lands;

        lands = _blocks[block] = _landmarks[block].ToDictionary(Lands.TileOf);
        foreach (NewEveryLandInfo land in Settlers.Of(block, _nowSeconds()))
        {
            MapTile tile = Lands.TileOf(land);
            // The distance is checked against the landmarks of the whole map, because one just
            // across the block's edge would crowd a settler too.
            if (Geography.World.CanBuildOn(tile) && Geography.World.Shore(tile.X, tile.Y) > 1
                && !_landmarks.SelectMany(others => others).Any(other => Lands.TileOf(other).DistanceTo(tile) < 3))
                lands.Add(tile, land);
        }

        return lands;
    }
}
