/*
 * Reuses tile records in the order they came back, and creates a new one when none is waiting.
 */
namespace Marchlands;

/// <summary>The free records of terrain tiles.</summary>
public sealed class TileTransformPool : Singleton<TileTransformPool>
{
    private readonly Queue<TileTransformData> _pool = new();

    public TileTransformData GetTileData() => _pool.TryDequeue(out var data) ? data : new TileTransformData();

    public void RemoveToPool(TileTransformData? data)
    {
        if (data is null)
            return;
        // Clearing first returns the cells to WorldPoolMgr, so a waiting record holds no scene
        // objects.
        data.Clear();
        _pool.Enqueue(data);
    }
}
