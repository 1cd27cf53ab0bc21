namespace Marchlands;

/// <summary>Keeps the map's unused scene objects in named buffers, and has those destroyed that stay unused.</summary>
public sealed partial class WorldGoPool : Component
{
    /// <summary>The buffer of the terrain, which turns over much faster than the others.</summary>
    public const string TileBufferName = "MapTiles";

    private static WorldGoPool? _instance;

    private readonly List<PoolBuffer> _buffers = [];
    private readonly float _loopCheckTime = 0.5f;

    /// <summary>The pool that was created last, while it exists.</summary>
    public static WorldGoPool? Instance => _instance.OrNull();

    public PoolBuffer GetBuffer(string name)
    {
        for (int i = _buffers.Count - 1; i >= 0; i--)
        {
            if (_buffers[i].Name == name)
                return _buffers[i];
        }

        var buffer = MemoryPoolMgr.Instance.GetPoolBuffer();
        BufferInitSet(name, buffer);
        _buffers.Add(buffer);
        return buffer;
    }

    public void BufferInitSet(string name, PoolBuffer buffer)
    {
        buffer.Name = name;
        buffer.RootTrans = new SceneObject(name, Node);
        if (name == TileBufferName)
            buffer.Config = buffer.Config with { LoopCheckCdTime = 0.5f, PerFrameDisposeCountMax = 60 };
    }

    public void LoopCheck()
    {
        for (int i = _buffers.Count - 1; i >= 0; i--)
            _buffers[i].LoopCheck();
    }

    public void Clear()
    {
        foreach (var buffer in _buffers)
            MemoryPoolMgr.Instance.RecoverItem(buffer);
        _buffers.Clear();
    }

    protected override void Created() => _instance = this;

    protected override void Started() => CallRepeating(LoopCheck, 0, _loopCheckTime);

    protected override void Destroyed()
    {
        if (_instance == this)
            _instance = null;
    }
}
