namespace Kiln.Lua;

/// <summary>
/// Hot path. Looks one global function up anew on each call, without converting its name or searching for its
/// handle.
/// </summary>
internal sealed class GlobalLookup
{
    private readonly string _name;
    private readonly int _key;
    private LuaFunction? _last;

    public GlobalLookup(LuaStack stack, string name)
    {
        _name = name;
        stack.Reserve(2);
        stack.PushText(name);
        _key = stack.PopReference();
    }

    public LuaFunction? Find(LuaStack stack)
    {
        stack.Reserve(2);
        stack.PushReference(LuaApi.GlobalsSlot);
        stack.PushReference(_key);
        LuaApi.lua_rawget(stack.Thread, -2);
        nint address = LuaApi.lua_topointer(stack.Thread, -1);
        stack.Pop(2);

        // The handle keeps its function alive, so no other value can have come to that address.
        return _last?.Address == address ? _last : _last = stack.State.Globals.Get<LuaFunction>(_name);
    }
}
