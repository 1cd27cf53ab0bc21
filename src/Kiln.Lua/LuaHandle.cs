namespace Kiln.Lua;

/// <summary>
/// Keeps a script value alive for native code. A value has one handle at a time, so handles compare by reference,
/// and a handle needs no disposing.
/// </summary>
public abstract class LuaHandle
{
    private protected LuaHandle(LuaState state, nint address, int reference)
    {
        State = state;
        Address = address;
        Reference = reference;
    }

    ~LuaHandle() => State.Handles.Abandon(Address, Reference);

    public LuaState State { get; }

    internal nint Address { get; }

    internal int Reference { get; }
}
