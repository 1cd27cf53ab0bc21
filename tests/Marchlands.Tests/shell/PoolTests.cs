/*
 * Checks the object pools: what they hand out again, how they count, and what they keep after
 * shrinking or clearing.
 */
using QuickKiln;

namespace Marchlands.Tests;

public sealed class PoolTests : ClientTest
{
    [Fact]
    public void ReleasingTheLastElementTwiceIsRefused()
    {
        var pool = new ObjectPool<List<int>>(null, list => list.Clear());
        var list = pool.Get();
        pool.Get();
        list.Add(1);

        pool.Release(list);
        pool.Release(list);

        ExpectError("already released to pool");
        // The refused second release leaves the counts alone: two made, one out, one in.
        Assert.Equal((2, 1, 1), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(list, pool.Get());
        Assert.Empty(list);
    }

    [Fact]
    public void AMemoryPoolFillsInBatchesAndShrinksToOne()
    {
        var pool = new MemoryPool(4);
        var items = Enumerable.Range(0, 10).Select(_ => pool.GetItem<Item>()!).ToList();
        // Ten requests in batches of four find the pool empty at the first, fifth and ninth, so
        // seven of ten are hits. Twelve items exist, and all are in the buffer once the ten come
        // back.
        Assert.Equal(0.7f, pool.HitRate);

        pool.RecoverItems(items.GetEnumerator());
        Assert.Equal(12, pool.BufferSize);
        pool.Shrink();

        Assert.Equal(4, pool.BufferSize);
        // Items dropped by the shrink are checked too: each was initialised once and reset once,
        // on its return.
        Assert.All(items, item => Assert.Equal("init reset ", item.History));
    }

    [Fact]
    public void TheTypedPoolsAlsoWorkOutsideTheWorldScene()
    {
        var pools = MemoryPoolMgr.Instance;
        var item = pools.GetHUDItem();

        pools.Clear();
        // The item was handed out before the clear, and returning it afterwards doesn't put it
        // back into circulation.
        pools.RecoverItem(item);

        Assert.NotSame(item, pools.GetHUDItem());
    }

    private sealed class Item : IMemoryPoolInterface
    {
        public string History = "";

        public void Init() => History += "init ";

        public void Reset() => History += "reset ";
    }
}
