/*
 * Drives a template pool through loading, lending and deletion by stepping the client frame by
 * frame. Loading and copying happen during those steps, so each test registers resources, starts
 * the pool, then steps until POOL_FINISH raises _finished, the counter set up by the constructor.
 * TemplateCache.Pools, keyed by pool name, shows which pool is registered.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class TemplateCacheTests : ResourceTest
{
    private int _finished;

    public TemplateCacheTests()
    {
        StartResources();
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, () => _finished++);
    }

    [Fact]
    public void ThePreloadMakesFiveCopiesAFrameAndDefersDeletion()
    {
        // The two Hut requests add up, 7 + 5 = 12, so the frames show 5, 10 and 12. One child of
        // DisableNode is not a copy, hence the - 1.
        var pool = TemplateCache.CreatePool("slg");
        pool.AddLoadRes("Prefab/Hut", 7);
        pool.AddLoadRes("Prefab/Unknown", 0);
        pool.AddLoadRes("Prefab/Hut", 5);
        var counts = new List<int>();
        // Takes the last count, 12, at the finish itself, since the deletion requested before
        // loading ended follows.
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, () => counts.Add(pool.DisableNode.Children.Count - 1));
        pool.StartLoadPool();
        pool.DelPool();

        StepUntil(() => pool.DisableNode.Children.Count > 1);
        for (; _finished == 0; Step())
            counts.Add(pool.DisableNode.Children.Count - 1);

        Assert.Equal([5, 10, 12], counts);
        Assert.False(pool.IsAlive());
        Assert.Empty(TemplateCache.Pools);
    }

    [Fact]
    public void CopiesComeBackLastFirstAndNeverTwice()
    {
        var pool = TemplateCache.CreatePool("slg");
        pool.AddLoadRes("Prefab/Hut", 0);
        pool.StartLoadPool();
        StepUntil(() => _finished == 1);
        StepFor(15);
        var (first, second, stranger) = (pool.GetTemplate("Hut")!, pool.GetTemplate("Hut")!, new SceneObject("Hut"));

        // The repeated second, the stranger and null must all be ignored, leaving first below
        // second.
        foreach (var copy in new[] { first, second, second, stranger, null })
            pool.PutBackTemplate(copy);

        Assert.Null(stranger.Parent);
        Assert.Equal([second, first], new[] { pool.GetTemplate("Hut"), pool.GetTemplate("Hut") });
        Assert.True(first.Get<SpriteRenderer>()!.Material.IsAlive());
        Assert.Null(pool.GetTemplate("Unknown"));
    }

    [Fact]
    public void DeletingADuplicateLeavesTheFirstRegistered()
    {
        var first = TemplateCache.CreatePool("slg");
        TemplateCache.CreatePool("slg").DelPool();
        Assert.Same(first, TemplateCache.Pools["slg"]);
    }
}
