/*
 * Fills the shared memory pools and adds a WorldGoPool to its own node, then passes tiles between
 * one of that pool's buffers and a list of the tiles in use. Started has to run before Tick, which
 * works with the buffer it fetched.
 */
namespace Marchlands;

/// <summary>Exercises the scene-object pool by hand: the key A takes an object, Z gives a random one back.</summary>
public sealed class TestWorld : Component
{
    private const string Tag = "tilePrefab";

    private readonly List<SceneObject> _taken = [];
    private WorldGoPool.PoolBuffer _buffer = null!;

    protected override void Started()
    {
        MemoryPoolMgr.Instance.Fill();
        var pool = Node.Add<WorldGoPool>();
        _buffer = pool.GetBuffer(WorldGoPool.TileBufferName);
        pool.GetBuffer("MapTiles2");
    }

    protected override void Tick()
    {
        if (Input.WentDown(Key.A))
        {
            // The buffer may have nothing to give; a new bare object then takes the tile's place
            // and later goes back under the same tag.
            var tile = _buffer.GetItem(Tag) ?? new SceneObject("tile");
            tile.SetParent(_buffer.RootTrans);
            tile.Position = Vector3.Zero;
            _taken.Add(tile);
        }

        if (Input.WentDown(Key.Z) && _taken.Count > 0)
        {
            int index = Rng.Range(0, _taken.Count);
            _buffer.RecoverItem(Tag, _taken[index]);
            _taken.RemoveAt(index);
        }
    }
}
