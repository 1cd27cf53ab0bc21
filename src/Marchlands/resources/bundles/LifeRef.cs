using Kiln.Lua;
using Kiln.Ui;

namespace QuickKiln;

/// <summary>Watches the owner of a bundle without keeping it alive.</summary>
internal readonly struct LifeRef(object owner)
{
    private readonly WeakReference _owner = new(owner);

    // A script table's handle may be collected long before the table is.
    private readonly LuaWeakReference? _scriptOwner = owner is LuaHandle handle ? new LuaWeakReference(handle) : null;

    /// <summary>The owner, or null once it is destroyed, disposed or collected.</summary>
    public object? Owner => _owner.Target switch
    {
        var handle when _scriptOwner is not null => _scriptOwner.IsAlive ? handle ?? _scriptOwner : null,
        EngineObject engineObject when !engineObject.IsAlive() => null,
        UiObject { IsDisposed: true } => null,
        var target => target,
    };
}
