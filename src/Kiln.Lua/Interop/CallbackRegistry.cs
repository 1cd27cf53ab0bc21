using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Kiln.Lua.LuaApi;

namespace Kiln.Lua;

/// <summary>The native functions of one state, and the single entry through which the interpreter calls them.</summary>
internal sealed unsafe class CallbackRegistry(LuaState state)
{
    private readonly List<LuaCallback> _callbacks = [];

    // Weak, so that an abandoned state can be collected; never freed, since closing the state still runs finalisers.
    private readonly nint _owner = GCHandle.ToIntPtr(GCHandle.Alloc(state, GCHandleType.Weak));
    private Exception? _lastFailure;

    public int Count => _callbacks.Count;

    public void Push(LuaStack stack, LuaCallback callback)
    {
        lua_pushlightuserdata(stack.Thread, _owner);
        lua_pushlightuserdata(stack.Thread, _callbacks.Count);
        lua_pushcclosure(stack.Thread, &Dispatch, 2);
        _callbacks.Add(callback);
    }

    /// <summary>Stores a native function in the table on top of the stack.</summary>
    public void Set(LuaStack stack, string name, LuaCallback callback)
    {
        Push(stack, callback);
        stack.SetField(-2, name);
    }

    /// <summary>The native exception behind a script error, if there is one.</summary>
    public Exception? TakeCause(string message)
    {
        var failure = _lastFailure;
        _lastFailure = null;
        return failure is not (null or LuaException { InnerException: null })
            && message.Contains(failure.Message, StringComparison.Ordinal) ? failure : null;
    }

    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread)
    {
        if (GCHandle.FromIntPtr((nint)lua_touserdata(thread, Upvalue(1))).Target is not LuaState state)
            return 0;
        var stack = new LuaStack(state, thread);
        try
        {
            // Lua limits nesting per coroutine, so calls that go back and forth through many could exhaust the real stack.
            if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
                throw new LuaException("stack overflow");
            return state.Callbacks._callbacks[(int)lua_touserdata(thread, Upvalue(2))](stack);
        }
        catch (Exception failure)
        {
            state.Callbacks._lastFailure = failure;
            RaiseOnReturn(stack, failure.Message);
            return 0;
        }
    }

    /// <summary>
    /// Raising here would unwind through managed frames. Instead a to-be-closed value is left behind: the interpreter closes
    /// it once this function has returned, and its handler raises. Calls that succeed pay nothing for this.
    /// </summary>
    private static void RaiseOnReturn(LuaStack stack, string message)
    {
        stack.Top = 0;
        stack.PushTable(1);
        stack.PushText(message);
        stack.SetItem(1, 1);
        stack.PushReference(stack.State.Prelude.Failure);
        stack.SetMetatable(1);
        lua_toclose(stack.Thread, 1);
    }
}
