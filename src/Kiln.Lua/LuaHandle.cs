namespace Kiln.Lua;

/// <summary>
/// Keeps a script value alive for native code. A value has one handle at a time, so handles compare by reference,
/// and a handle needs no disposing.
/// </summary>
public abstract class LuaHandle
{
    private readonly nint _address;

    private protected LuaHandle(LuaState state, nint address, int reference)
    {
        State = state;
        _address = address;
        Reference = reference;
    }

    ~LuaHandle() => State.Handles.Abandon(_address, Reference);

    public LuaState State { get; }

    internal int Reference { get; }
}
