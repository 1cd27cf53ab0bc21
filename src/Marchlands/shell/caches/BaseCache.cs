namespace Marchlands;

/// <summary>Player data that is kept for the whole run, across resets, by the <see cref="CacheMgr"/>.</summary>
public abstract class BaseCache
{
    /// <summary>Runs once in a process, when all caches exist.</summary>
    public abstract void OnInit();

    /// <summary>Runs in every initialisation, after the scripts have started.</summary>
    public virtual void OnInitRes()
    {
    }
}
