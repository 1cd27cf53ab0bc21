namespace Marchlands;

/// <summary>An unbounded stack of items that are handed out together with their record.</summary>
public sealed class WorldDataObjPool<T, S>(string poolName, int capacity) where T : PoolItem<S>, new()
{
    public readonly string name = poolName;

    private readonly Stack<T> pool = new(capacity);
    private float sumReqTimes;
    private float catchReqTimes;

    public int BufferSize => pool.Count;

    /// <summary>The share of requests that were served from the stack.</summary>
    public float HitRate => sumReqTimes == 0 ? 0 : catchReqTimes / sumReqTimes;

    public T GetItem(S serverData)
    {
        sumReqTimes++;
        if (pool.TryPop(out var item))
            catchReqTimes++;
        else
            item = new T();
        item.SetData(serverData);
        return item;
    }

    public void RecoverItem(T item)
    {
        item.AfterIntoObjectPool();
        pool.Push(item);
    }

    public void ClearPool() => pool.Clear();
}
