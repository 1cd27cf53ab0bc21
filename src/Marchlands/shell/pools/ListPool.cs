/*
 * Wraps one static pool per element type T, with a callback that empties the lists.
 */
namespace QuickKiln;

/// <summary>Hands out empty lists.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> list) => s_ListPool.Release(list);
}
