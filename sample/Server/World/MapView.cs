using Sample.Realm;

namespace Sample.Server;

/// <summary>What one connection sees of the maps.</summary>
internal sealed class MapView
{
    /// <summary>Null while the world map is not shown.</summary>
    public MapTile? Centre { get; set; }

    /// <summary>The blocks whose lands the client holds.</summary>
    public HashSet<MapTile> Blocks { get; } = [];

    public Battlefield? Battlefield { get; set; }
}
