namespace Marchlands;

/// <summary>
/// Changes to a table of shown map objects. An object always leaves its table before it is recycled, because recycling a
/// fading castle clears its tile once more.
/// </summary>
internal static class ObjectTables
{
    /// <summary>Takes an object for a record and queues its drawing, unless the table has one under that key.</summary>
    public static void Show<TKey, T, S>(this Dictionary<TKey, T> table, TKey key, WorldDataObjPool<T, S> pool, S record)
        where TKey : notnull where T : WorldObjectBase, PoolItem<S>, new()
    {
        if (!table.ContainsKey(key))
            CommandDispather.Instance.AddDrawObjectCommand(table[key] = pool.GetItem(record));
    }

    /// <summary>Removes and recycles the object under a key, and answers whether there was one.</summary>
    public static bool Recycle<TKey, T>(this Dictionary<TKey, T> table, TKey key) where TKey : notnull where T : WorldObjectBase
    {
        if (!table.Remove(key, out var shown))
            return false;
        shown.RecoverObject();
        return true;
    }

    public static void RecycleAll<TKey, T>(this Dictionary<TKey, T> table) where TKey : notnull where T : WorldObjectBase
    {
        foreach (var key in table.Keys.ToArray())
            table.Recycle(key);
    }
}
