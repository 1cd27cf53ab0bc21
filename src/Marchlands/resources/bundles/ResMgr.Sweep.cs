using Marchlands;
using static QuickKiln.ResItem;

namespace QuickKiln;

// Releasing what nobody uses.
public partial class ResMgr
{
    /// <summary>Seconds between sweeps.</summary>
    public const float LoopCheckCd = 5f;

    public const int PerFrameUnloadMax = 50;

    // Enough sweeps for a loaded item to age out, and then a bound on draining the pending list.
    private const int AgeingSweeps = 3;
    private const int DrainingSweeps = 10;
    private const int LowMemoryCountdown = 2;
    private const float LowMemoryPause = 1.6f;

    private readonly List<ResItem> _willUnloadItems = new(64);
    private bool _unloadItemSorted;
    private int _frameUnloadCount;
    private int m_luaGCFrequency = LowMemoryCountdown;

    /// <summary>One sweep: ages every item, and unloads a bounded number of those that have aged out.</summary>
    public void LoopCheck()
    {
        foreach (var item in _resItems.Values)
        {
            if (HasAgedOut(item) && !_willUnloadItems.Contains(item))
            {
                _willUnloadItems.Add(item);
                _unloadItemSorted = false;
            }
        }

        if (_willUnloadItems.Count > 1 && !_unloadItemSorted)
        {
            _willUnloadItems.Sort(static (a, b) => a.ID.CompareTo(b.ID));
            _unloadItemSorted = true;
        }

        // Highest id first, so that a bundle goes before its dependencies.
        for (_frameUnloadCount = 0; _frameUnloadCount < PerFrameUnloadMax && _willUnloadItems.Count > 0; _frameUnloadCount++)
        {
            var item = _willUnloadItems[^1];
            _willUnloadItems.RemoveAt(_willUnloadItems.Count - 1);
            if (HasAgedOut(item))
                item.Unload(force: false);
        }

        MemoryPoolMgr.Instance.Shrink();
    }

    public void ImmediatelyUnload()
    {
        for (var i = 0; i < AgeingSweeps; i++)
            LoopCheck();
        for (var i = 0; i < DrainingSweeps && _willUnloadItems.Count > 0; i++)
            LoopCheck();
    }

    /// <summary>
    /// The teardown: releases every bundle, in use or not. Reads answer nothing until <see cref="InitMgr"/> runs again.
    /// </summary>
    public void OnDestroy()
    {
        if (!IS_AB_MODE)
            return;

        foreach (var item in _resItems.Values)
        {
            item.Unload(force: true);
            item.OnDestroy();
        }

        _resItems.Clear();
        _willUnloadItems.Clear();
        _bundlesManifestCache.Clear();
        _bundlesManifest = null;
        _unloadItemSorted = false;
        _frameUnloadCount = 0;
        _requestSeedIndex = 0;
    }

    public void ClearMemory(Action? onCleared) => StartRoutine(ClearMemorySteps(onCleared));

    public void LowMemoryCallback() => StartRoutine(LowMemorySteps());

    protected override void Started() => CallRepeating(LoopCheck, 0, LoopCheckCd);

    protected override void Destroyed() => OnDestroy();

    private static bool HasAgedOut(ResItem item) => !item.Check() && item.State == ResItemState.WillUnload;

    private IEnumerator<Wait> ClearMemorySteps(Action? onCleared)
    {
        Action[] steps = [Bundle.ReleaseUnusedAssets, GC.Collect, ImmediatelyUnload, GC.Collect];
        foreach (var step in steps)
        {
            step();
            yield return Wait.EndOfFrame;
        }

        onCleared?.Invoke();
    }

    private IEnumerator<Wait> LowMemorySteps()
    {
        if (--m_luaGCFrequency < 0)
        {
            m_luaGCFrequency = LowMemoryCountdown;
            yield return Wait.Seconds(LowMemoryPause);
        }

        yield return Wait.Seconds(LowMemoryPause);
        Bundle.ReleaseUnusedAssets();
        yield return Wait.Seconds(LowMemoryPause);
        GC.Collect();
    }
}
