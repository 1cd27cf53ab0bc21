using System.Globalization;
using System.Text;
using GameFramework.SpriteAnim;

namespace Marchlands;

/// <summary>The typed free lists of the world map and the sprite animator.</summary>
public sealed partial class MemoryPoolMgr
{
    public enum MemoryPoolType
    {
        WorldGObjPoolBuffer,
        WorldGObjPoolBufferItem,
        SpriteVisitor,
        HUDItem,
        Max,
    }

    private static MemoryPoolMgr? _instance;
    private bool _isInited;
    private readonly List<MemoryPool> _pools = [];
    private StringBuilder? _strBuilder;

    public static MemoryPoolMgr Instance => _instance ??= new MemoryPoolMgr();

    /// <summary>Creates the pools unless they exist.</summary>
    public void Fill()
    {
        if (_pools.Count == 0)
        {
            for (MemoryPoolType type = 0; type < MemoryPoolType.Max; type++)
                _pools.Add(new MemoryPool(FillSize(type)));
            FillWorldPools();
            Pool(MemoryPoolType.SpriteVisitor).Fill<SpriteVisitor>();
        }

        _isInited = true;
    }

    public void Shrink()
    {
        if (!_isInited)
            return;
        foreach (var pool in _pools)
            pool.Shrink();
    }

    public void Clear()
    {
        foreach (var pool in _pools)
            pool.Clear();
        _pools.Clear();
        _strBuilder = null;
    }

    /// <summary>Writes the size and hit rate of the world's two buffer pools to the console.</summary>
    public void ShowState()
    {
        if (_pools.Count == 0 || !MapDefine.IsDebug)
            return;

        var items = Pool(MemoryPoolType.WorldGObjPoolBufferItem);
        var buffers = Pool(MemoryPoolType.WorldGObjPoolBuffer);
        var culture = CultureInfo.InvariantCulture;
        _strBuilder ??= new StringBuilder();
        _strBuilder.Clear()
            .AppendFormat(culture, "{0}: {1}【{2}】,", "gObjPoolBufferItem", items.BufferSize, items.HitRate)
            .AppendFormat(culture, "{0}: {1}【{2}】\n", "gObjPoolBuffer", buffers.BufferSize, buffers.HitRate);
        Log.Info(_strBuilder.ToString());
    }

    /// <summary>The sprite animator also takes items outside the world scene, so missing pools are made here.</summary>
    internal T Take<T>(MemoryPoolType type) where T : class, IMemoryPoolInterface, new()
    {
        Fill();
        return Pool(type).GetItem<T>()!;
    }

    /// <summary>An item that comes back after <see cref="Clear"/> lets go of what it holds and is dropped.</summary>
    internal void Recover(MemoryPoolType type, IMemoryPoolInterface item)
    {
        if (_pools.Count == 0)
            item.Reset();
        else
            Pool(type).RecoverItem(item);
    }

    private MemoryPool Pool(MemoryPoolType type) => _pools[(int)type];

    private static int FillSize(MemoryPoolType type) => type switch
    {
        MemoryPoolType.WorldGObjPoolBufferItem => 64,
        MemoryPoolType.SpriteVisitor => 1024,
        _ => 1,
    };
}
