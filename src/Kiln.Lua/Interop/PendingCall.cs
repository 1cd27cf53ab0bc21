/*
 * Calls a Lua function in protected mode. Construction pushes the handler and the function, With
 * and WithAll append arguments, and Run, Result or Results makes the call and returns the stack to
 * its starting height, also when the call or a conversion fails. Arguments live on the Lua stack
 * and not in the struct, so anything else pushed in between counts as an argument.
 */
namespace Kiln.Lua;

/// <summary>A protected call being put together: the error handler and the function are pushed, the arguments follow.</summary>
internal readonly struct PendingCall
{
    // Room for the handler, the function, a delegate's arguments and what converting one of them needs.
    private const int Slots = 32;

    public readonly LuaStack Stack;
    private readonly int _base;

    public PendingCall(LuaState state, int function)
    {
        Stack = state.Stack;
        Stack.Reserve(Slots);
        _base = Stack.Top;
        Stack.PushReference(state.Prelude.Traceback);
        Stack.PushReference(function);
    }

    public PendingCall With<T>(T argument)
    {
        // Hot path: a number cannot fail to convert.
        if (typeof(T).IsPrimitive)
            Stack.Push(argument);
        else
            PushOrAbandon(argument);
        return this;
    }

    public PendingCall WithAll(ReadOnlySpan<object?> arguments)
    {
        Stack.Reserve(arguments.Length + Slots);
        foreach (object? argument in arguments)
            With(argument);
        return this;
    }

    public void Run()
    {
        Execute(0);
        Stack.Top = _base;
    }

    public T? Result<T>()
    {
        Execute(1);
        try
        {
            return Stack.To<T>(-1);
        }
        finally
        {
            Stack.Top = _base;
        }
    }

    public object?[] Results()
    {
        Execute(LuaApi.AllResults);
        try
        {
            Stack.Reserve(Slots);
            // The handler stays below the results: with _base 5 and results in slots 7 to 9, 9 - 5
            // - 1 gives 3.
            var results = new object?[Stack.Top - _base - 1];
            for (int i = 0; i < results.Length; i++)
                results[i] = Stack.To<object>(_base + 2 + i);
            return results;
        }
        finally
        {
            Stack.Top = _base;
        }
    }

    private void PushOrAbandon<T>(T argument)
    {
        try
        {
            Stack.Push(argument);
        }
        catch
        {
            // No call will follow to clean up, so the handler, the function and earlier arguments
            // go too.
            Stack.Top = _base;
            throw;
        }
    }

    private void Execute(int results)
    {
        // With _base 5 and two arguments, the handler is at 6, the function at 7 and Top at 9, so
        // 9 - 5 - 2 gives 2.
        if (LuaApi.lua_pcallk(Stack.Thread, Stack.Top - _base - 2, results, _base + 1, 0, 0) != 0)
            Fail();
    }

    private void Fail()
    {
        string message = Stack.ToText(-1);
        Stack.Top = _base;
        throw new LuaException(message, Stack.State.Callbacks.TakeCause(message));
    }
}
