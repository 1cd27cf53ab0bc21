namespace Marchlands;

/// <summary>A named, unbounded stack of reusable items. An item is reset when it is pushed, not when it is popped.</summary>
public class ObjPool<T>(string poolName, int initialCapacity) where T : ObjPoolItem, new()
{
    private readonly string poolName = poolName;
    private readonly Stack<T> pool = new(initialCapacity);

    public void Push(T item)
    {
        item.PushBack();
        pool.Push(item);
    }

    public T Pop() => pool.TryPop(out var item) ? item : new T();

    public void Clear()
    {
        foreach (var item in pool)
            item.OnClear();
        pool.Clear();
    }

    public override string ToString() => $"{poolName} ({pool.Count} free)";
}
