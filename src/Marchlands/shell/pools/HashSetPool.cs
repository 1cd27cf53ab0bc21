/*
 * Wraps one static pool per element type T, with a callback that empties the sets.
 */
namespace QuickKiln;

/// <summary>Hands out empty sets.</summary>
public static class HashSetPool<T>
{
    private static readonly ObjectPool<HashSet<T>> s_ListPool = new(null, set => set.Clear());

    public static HashSet<T> Get() => s_ListPool.Get();

    public static void Release(HashSet<T> set) => s_ListPool.Release(set);
}
