namespace Kiln;

/// <summary>Something that the engine can destroy while references to it remain. Test it with <c>IsAlive()</c>.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    private bool _destroying;

    /// <summary>A number that no other object of this process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastId);

    internal bool IsDestroyed { get; set; }

    /// <summary>True from the start of the destruction; the object counts as alive until its hooks have run.</summary>
    internal bool IsDestroying => _destroying;

    /// <summary>Destroys the object at the end of the frame. It stays usable until then.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Engine.Current.DestroyAtEndOfFrame(this);
    }

    /// <summary>Destroys the object before returning.</summary>
    public void DestroyNow()
    {
        if (_destroying || IsDestroyed)
            return;
        _destroying = true;
        TearDown();
        IsDestroyed = true;
    }

    private protected abstract void TearDown();
}
