namespace Kiln.Lua;

/// <summary>
/// A script table. Indices start at 1. A missing key reads as null, 0 or false; numbers and numeric strings read as each
/// other; any other mismatch throws a <see cref="LuaException"/>. Read as <c>object</c>, a number is a long or a double.
/// </summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, nint address, int reference) : base(state, address, reference)
    {
    }

    /// <summary>The length of the table's sequence.</summary>
    public int Length
    {
        get
        {
            var stack = Open(out int top);
            int length = stack.Length(-1);
            stack.Top = top;
            return length;
        }
    }

    public T? Get<T>(string key) => Read<string, T>(key);

    public T? Get<T>(long index) => Read<long, T>(index);

    public void Set<T>(string key, T value) => Write(key, value);

    public void Set<T>(long index, T value) => Write(index, value);

    public bool ContainsKey(string key) => Get<object>(key) is not null;

    /// <summary>A snapshot of the table's keys and values, in no fixed order.</summary>
    public List<KeyValuePair<object, object?>> Pairs()
    {
        var stack = Open(out int top);
        var pairs = new List<KeyValuePair<object, object?>>();
        for (stack.PushNil(); stack.Next(top + 1); stack.Pop())
        {
            if (stack.To<object>(-2) is { } key)
                pairs.Add(new(key, stack.To<object>(-1)));
        }

        stack.Top = top;
        return pairs;
    }

    private LuaStack Open(out int top)
    {
        const int slots = 16;
        var stack = State.Stack;
        stack.Reserve(slots);
        top = stack.Top;
        stack.PushReference(Reference);
        return stack;
    }

    private T? Read<TKey, T>(TKey key)
    {
        var stack = Open(out int top);
        try
        {
            stack.Push(key);
            if (LuaApi.lua_rawget(stack.Thread, -2) != LuaType.Nil || !stack.HasMetatable(-2))
                return stack.To<T>(-1);
        }
        catch (LuaException mismatch)
        {
            throw new LuaException($"field '{key}': {mismatch.Message}");
        }
        finally
        {
            stack.Top = top;
        }

        // A metamethod may raise, so it runs in a protected call.
        return new PendingCall(State, State.Prelude.Get).With(this).With(key).Result<T>();
    }

    private void Write<TKey, T>(TKey key, T value) =>
        new PendingCall(State, State.Prelude.Set).With(this).With(key).With(value).Run();
}
