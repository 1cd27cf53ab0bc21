using System.Runtime.CompilerServices;

namespace Kiln.Lua;

/// <summary>Watches a script value without keeping it alive, which its handle would.</summary>
public sealed class LuaWeakReference(LuaHandle value)
{
    private const string Watch = "local box = setmetatable({ ... }, { __mode = 'v' }) return function() return box[1] ~= nil end";

    private static readonly ConditionalWeakTable<LuaState, LuaFunction> s_watchers = [];

    private readonly LuaFunction _test =
        s_watchers.GetValue(value.State, static state => state.Load(Watch)).Evaluate<LuaFunction>(value)!;

    /// <summary>False once the scripts have let go of the value and it has been collected, or their state is closed.</summary>
    public bool IsAlive => !_test.State.IsDisposed && _test.Evaluate<bool>();
}
