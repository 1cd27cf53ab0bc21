using System.Collections.Concurrent;

namespace Kiln.Lua;

/// <summary>Gives each script table and function one handle, and lets go of the value when the handle is collected.</summary>
internal sealed class HandleRegistry
{
    private readonly Dictionary<nint, (WeakReference<LuaHandle> Handle, int Reference)> _byAddress = [];
    private readonly ConcurrentQueue<(nint Address, int Reference)> _abandoned = new();

    public int Count => _byAddress.Count;

    public LuaHandle Read(LuaStack stack, int index)
    {
        nint address = LuaApi.lua_topointer(stack.Thread, index);
        if (_byAddress.TryGetValue(address, out var known) && known.Handle.TryGetTarget(out var handle))
            return handle;

        ReleaseAbandoned(stack);
        bool isTable = stack.TypeAt(index) == LuaType.Table;
        stack.PushCopy(index);
        int reference = stack.PopReference();
        handle = isTable ? new LuaTable(stack.State, address, reference) : new LuaFunction(stack.State, address, reference);
        _byAddress[address] = (new WeakReference<LuaHandle>(handle), reference);
        return handle;
    }

    /// <summary>Called on the finaliser thread, which must not touch the interpreter.</summary>
    public void Abandon(nint address, int reference) => _abandoned.Enqueue((address, reference));

    public void ReleaseAbandoned(LuaStack stack)
    {
        while (_abandoned.TryDequeue(out var dead))
        {
            // The value may have been given a new handle since this one was collected.
            if (_byAddress.TryGetValue(dead.Address, out var known) && known.Reference == dead.Reference)
                _byAddress.Remove(dead.Address);
            LuaApi.luaL_unref(stack.Thread, LuaApi.Registry, dead.Reference);
        }
    }
}
