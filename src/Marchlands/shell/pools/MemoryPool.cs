namespace Marchlands;

/// <summary>A free list that creates its items a batch at a time.</summary>
public class MemoryPool(int fillSize)
{
    private readonly int _fillSize = fillSize;
    private readonly Stack<IMemoryPoolInterface> _stack = new();
    private float _sumReqTimes;
    private float _catchReqTimes;

    public int BufferSize => _stack.Count;

    /// <summary>The share of requests answered without a fill.</summary>
    public float HitRate => _sumReqTimes == 0 ? 0 : _catchReqTimes / _sumReqTimes;

    public void Fill<T>() where T : class, IMemoryPoolInterface, new()
    {
        for (int i = 0; i < _fillSize; i++)
        {
            var item = new T();
            item.Init();
            _stack.Push(item);
        }
    }

    /// <summary>The item returned last; null when that is not a <typeparamref name="T"/>.</summary>
    public T? GetItem<T>() where T : class, IMemoryPoolInterface, new()
    {
        _sumReqTimes++;
        if (_stack.Count == 0)
            Fill<T>();
        else
            _catchReqTimes++;
        return _stack.TryPop(out var item) ? item as T : null;
    }

    public void RecoverItem(IMemoryPoolInterface item)
    {
        item.Reset();
        _stack.Push(item);
    }

    public void RecoverItems(IEnumerator<IMemoryPoolInterface> items)
    {
        while (items.MoveNext())
            RecoverItem(items.Current);
    }

    /// <summary>Drops the free items beyond one fill.</summary>
    public void Shrink()
    {
        while (_stack.Count > _fillSize)
            _stack.Pop();
    }

    public void Clear() => _stack.Clear();
}
