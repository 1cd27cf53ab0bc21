namespace Marchlands;

/// <summary>
/// What marches need of a map, for the tutorial's: somewhere to stand, and a mesh for their lines. The world map's own are
/// hidden with its scene, if it has been loaded at all.
/// </summary>
internal sealed class NewbieMarchGround : IDisposable
{
    private const string LinesPath = "Prefab/WorldMap/MarchLine";

    // Lines are cut off at this rectangle, which takes in the whole of the small map.
    private static readonly Vector2 LineArea = new(200f);

    private readonly SceneObject _root = new("Marches");
    private readonly MarchLineMgr? _worldLines = MarchLineMgr.Instance;

    public NewbieMarchGround()
    {
        Buffer = new WorldGoPool.PoolBuffer { RootTrans = _root, Config = BufferConfig.Default };
        MarchLineMgr.Instance = null;
        if (ResFunc.ReadNow<SceneObject>(_root, ResExtType.Prefab, LinesPath, instantiate: true) is not { } lines)
            return;

        lines.SetParent(_root, keepWorldPose: false);
        lines.GetOrAdd<MeshRenderer>().SortingLayer = WorldMapLayer.LayerLine;
        lines.GetOrAdd<MarchLineMgr>().SetFollowTarget(_root, LineArea, Vector2.Zero);
    }

    public WorldGoPool.PoolBuffer Buffer { get; }

    /// <summary>The marches must have been recovered, or they would take their lines off the world map's mesh.</summary>
    public void Dispose()
    {
        Buffer.Reset();
        MarchLineMgr.Instance = _worldLines.OrNull();
    }
}
