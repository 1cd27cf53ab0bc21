namespace Kiln.Lua;

/// <summary>A script function. An error inside it is thrown as a <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaHandle
{
    private Delegate[] _delegates = [];

    internal LuaFunction(LuaState state, nint address, int reference) : base(state, address, reference)
    {
    }

    public void Call() => Begin().Run();

    public void Call<T1>(T1 first) => Begin().With(first).Run();

    public void Call<T1, T2>(T1 first, T2 second) => Begin().With(first).With(second).Run();

    public void Call(params object?[] values) => Begin().WithAll(values).Run();

    /// <summary>Calls the function and converts its first result; none gives null, 0 or false.</summary>
    public TResult? Evaluate<TResult>(params ReadOnlySpan<object?> values) => Begin().WithAll(values).Result<TResult>();

    /// <summary>The function as a typed delegate: the same one every time, so it can be unsubscribed again.</summary>
    public TDelegate As<TDelegate>() where TDelegate : Delegate
    {
        foreach (var known in _delegates)
        {
            if (known is TDelegate match)
                return match;
        }

        var made = DelegateFactory<TDelegate>.Create(this);
        _delegates = [.. _delegates, made];
        return made;
    }

    internal PendingCall Begin() => new(State, Reference);
}
