namespace QuickKiln;

// Owners, ageing and unloading.
public partial class ResItem
{
    private bool IsProtected => _lastActiveTime != 0 && Clock.Time - _lastActiveTime < UnloadProtectedCd;

    public void AddLifeRef(object owner) => _lifeRefs.Add(new LifeRef(owner));

    /// <summary>Removes the newest reference to this owner, and the dead ones after it.</summary>
    public void RemoveLifeRef(object owner)
    {
        for (var i = _lifeRefs.Count - 1; i >= 0; i--)
        {
            var other = _lifeRefs[i].Owner;
            var found = other is not null && other.Equals(owner);
            if (found || other is null)
                _lifeRefs.RemoveAt(i);
            if (found)
                return;
        }
    }

    public bool IsNilRef() => _lifeRefs.Count == 0;

    // 0 stands for "never touched", so a touch in the very first frame is put a hair later.
    public void UpdateTimeRecord() => _lastActiveTime = Math.Max(Clock.Time, double.Epsilon);

    public void UnusedResumeLoaded()
    {
        if (IsOpen)
            State = ResItemState.Loaded;
        UpdateTimeRecord();
    }

    /// <summary>Ages the item by one step.</summary>
    public void MarkUnused() => State = State switch
    {
        ResItemState.Loaded => ResItemState.Unused,
        ResItemState.Unused => ResItemState.WillUnload,
        _ => State,
    };

    /// <summary>Whether the item is in use; when it is not, it ages by one step.</summary>
    public bool Check()
    {
        if (State == ResItemState.Unloaded)
            return false;

        while (_lifeRefs.Count > 0 && _lifeRefs[^1].Owner is null)
            _lifeRefs.RemoveAt(_lifeRefs.Count - 1);

        if (IsProtected || _isReadingAsset || !IsNilRef())
            return true;

        MarkUnused();
        return false;
    }

    /// <summary>Releases the bundle with its assets: when forced, or when it has aged out and is still not in use.</summary>
    public void Unload(bool force)
    {
        var inUse = Check();
        if (force || (!inUse && State is ResItemState.WillUnload or ResItemState.Unloaded))
            UnloadBundleOnly(force: true);
    }

    /// <summary>Releases the bundle's file; the assets loaded from it go too only when forced.</summary>
    public void UnloadBundleOnly(bool force)
    {
        _bundle?.Unload(withAssets: force);
        if (force)
            _bundleMainAsset = null;
        Clear();
    }

    public void Clear()
    {
        _bundle = null;
        _isReadingAsset = false;
        State = ResItemState.Unloaded;
        _lifeRefs.Clear();
    }

    public void OnDestroy()
    {
        IsDestroy = true;
        Clear();
    }
}
