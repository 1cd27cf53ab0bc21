/*
 * Init builds the caches and InitRes later calls them again in the order they were added; the
 * public fields are null until Init has run.
 */
namespace Marchlands;

/// <summary>Keeps the player's data caches and calls them in a fixed order.</summary>
public sealed class CacheMgr : Singleton<CacheMgr>
{
    private readonly List<BaseCache> _caches = [];

    public RoleCache Role = null!;
    public WorldTroopCache WorldTroop = null!;
    public BigMapCache BigMap = null!;
    public GameActivityCache GameActivity = null!;

    public void Init()
    {
        _caches.Clear();
        AddCache(Role = new RoleCache());
        AddCache(WorldTroop = new WorldTroopCache());
        AddCache(BigMap = new BigMapCache());
        AddCache(GameActivity = new GameActivityCache());
        // This waits until all four fields are set, so one cache's OnInit can already reach the
        // others.
        _caches.ForEach(cache => cache.OnInit());
    }

    public void AddCache(BaseCache cache) => _caches.Add(cache);

    public void InitRes() => _caches.ForEach(cache => cache.OnInitRes());
}
