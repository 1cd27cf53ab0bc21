using System.Globalization;

namespace Marchlands;

/// <summary>Hands out and parks the terrain's cells, the small sprites that map objects carry, and tile effects.</summary>
public sealed class WorldPoolMgr : Singleton<WorldPoolMgr>
{
    private const string CellTag = "tileCell";
    private const string SpriteTag = "tileChildCell";

    // All three are one buffer, in which the tags tell things apart.
    private WorldGoPool.PoolBuffer? _goPoolTile;
    private WorldGoPool.PoolBuffer? _goSpritePoolTile;
    private WorldGoPool.PoolBuffer? _effPool;

    public void InitScene()
    {
        var tiles = WorldGoPool.Instance?.GetBuffer(WorldGoPool.TileBufferName);
        _goPoolTile ??= tiles;
        _goSpritePoolTile ??= tiles;
        _effPool ??= tiles;
    }

    public void DestroyPool()
    {
        _goPoolTile?.Reset();
        _goSpritePoolTile?.Reset();
        _effPool?.Reset();
        _goPoolTile = _goSpritePoolTile = _effPool = null;
    }

    /// <summary>An object with a sprite renderer that shows nothing yet.</summary>
    public SceneObject GetCellFromPool() => TakeSprite(_goPoolTile, CellTag, "tile");

    public void RemoveCellToPool(SceneObject? cell) => Park(_goPoolTile, CellTag, cell);

    /// <inheritdoc cref="GetCellFromPool"/>
    public SceneObject GetSpriteFromPool() => TakeSprite(_goSpritePoolTile, SpriteTag, "tileChild");

    public void RemoveSpriteToPool(SceneObject? sprite) => Park(_goSpritePoolTile, SpriteTag, sprite);

    /// <summary>A parked copy of an effect, or null.</summary>
    public SceneObject? GetEffectFromPool(int effectId)
    {
        var effect = _effPool?.GetItem(TagOf(effectId));
        effect?.LocalRotation = Quaternion.Identity;
        return effect;
    }

    public void RemoveEffectToPool(SceneObject? effect, int effectId)
    {
        effect.OrNull()?.Get<TimerComp>()?.Stop();
        Park(_effPool, TagOf(effectId), effect);
    }

    private static string TagOf(int effectId) => effectId.ToString(CultureInfo.InvariantCulture);

    // Nothing of the last use shows through: not its turn, its size, nor its picture where the next one is missing.
    private static SceneObject TakeSprite(WorldGoPool.PoolBuffer? buffer, string tag, string name)
    {
        var sprite = buffer?.GetItem(tag) ?? new SceneObject(name, buffer?.RootTrans);
        sprite.GetOrAdd<SpriteRenderer>().Sprite = null;
        sprite.LocalRotation = Quaternion.Identity;
        sprite.LocalScale = Vector3.One;
        return sprite;
    }

    // Left under a map object, a parked thing would be sorted, hidden and destroyed along with that object.
    private static void Park(WorldGoPool.PoolBuffer? buffer, string tag, SceneObject? thing)
    {
        if (buffer is null)
        {
            thing.OrNull()?.Destroy();
            return;
        }

        thing.OrNull()?.SetParent(buffer.RootTrans, keepWorldPose: false);
        buffer.RecoverItem(tag, thing);
    }
}
