using System.Buffers;
using System.Text;
using static Kiln.Lua.LuaApi;

namespace Kiln.Lua;

/// <summary>The value stack of one Lua thread: the main one, or the coroutine that called into native code.</summary>
internal readonly unsafe struct LuaStack(LuaState state, nint thread)
{
    private const int ShortText = 128;

    public readonly LuaState State = state;
    public readonly nint Thread = thread;

    public int Top
    {
        get => lua_gettop(Thread);
        set => lua_settop(Thread, value);
    }

    public void Reserve(int slots)
    {
        if (lua_checkstack(Thread, slots) == 0)
            throw new LuaException("stack overflow");
    }

    public void Pop(int count = 1) => lua_settop(Thread, -count - 1);

    public int Absolute(int index) => lua_absindex(Thread, index);

    public void Remove(int index)
    {
        lua_rotate(Thread, index, -1);
        Pop();
    }

    public LuaType TypeAt(int index) => lua_type(Thread, index);

    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    public bool IsInteger(int index) => lua_isinteger(Thread, index) != 0;

    public bool ToBoolean(int index) => lua_toboolean(Thread, index) != 0;

    public bool TryInteger(int index, out long value)
    {
        int converted;
        value = lua_tointegerx(Thread, index, &converted);
        return converted != 0;
    }

    public bool TryNumber(int index, out double value)
    {
        int converted;
        value = lua_tonumberx(Thread, index, &converted);
        return converted != 0;
    }

    /// <summary>The bytes of a string, valid while it stays on the stack. A number is turned into a string in place.</summary>
    public ReadOnlySpan<byte> ToBytes(int index)
    {
        nuint length;
        byte* bytes = lua_tolstring(Thread, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    /// <summary>The text of a string or a number, which is left as it is.</summary>
    public string ToText(int index)
    {
        PushCopy(index);
        string text = Encoding.UTF8.GetString(ToBytes(-1));
        Pop();
        return text;
    }

    /// <summary>The value as a <typeparamref name="T"/>; nil gives null, 0 or false.</summary>
    public T? To<T>(int index)
    {
        if (IsNil(index))
            return default;
        var converter = Converter<T>.Instance;
        if (typeof(T) != typeof(bool) && converter.Cost(this, index) == Converter.NoMatch)
            throw new LuaException($"expected {TypeNames.Of(typeof(T))}, got {Describe(index)}");
        return converter.Read(this, index);
    }

    /// <summary>An argument that a hand-written native function cannot do without.</summary>
    public T Argument<T>(int index, string operation)
    {
        if (IsNil(index) || Converter<T>.Instance.Cost(this, index) == Converter.NoMatch)
            throw new LuaException(
                $"bad argument #{index} to {operation}: expected {TypeNames.Of(typeof(T))}, got {Describe(index)}");
        return Converter<T>.Instance.Read(this, index);
    }

    /// <summary>The kind of a value, for error messages.</summary>
    public string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "nil",
        LuaType.Number when IsInteger(index) => "integer",
        LuaType.UserData when State.Objects.Read(this, index) is { } value => TypeNames.Of(value.GetType()),
        var type => type.ToString().ToLowerInvariant(),
    };

    public void Push<T>(T value) => Converter<T>.Instance.Push(this, value);

    public void PushNil() => lua_pushnil(Thread);

    public void PushBoolean(bool value) => lua_pushboolean(Thread, value ? 1 : 0);

    public void PushInteger(long value) => lua_pushinteger(Thread, value);

    public void PushNumber(double value) => lua_pushnumber(Thread, value);

    public void PushCopy(int index) => lua_pushvalue(Thread, index);

    public void PushReference(int reference) => lua_rawgeti(Thread, Registry, reference);

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(Thread, start, (nuint)bytes.Length);
    }

    [System.Runtime.CompilerServices.SkipLocalsInit]
    public void PushText(string text)
    {
        Span<byte> buffer = stackalloc byte[ShortText];
        if (Encoding.UTF8.TryGetBytes(text, buffer, out int length))
        {
            PushBytes(buffer[..length]);
            return;
        }

        byte[] rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        PushBytes(rented.AsSpan(0, Encoding.UTF8.GetBytes(text, rented)));
        ArrayPool<byte>.Shared.Return(rented);
    }

    public void PushTable(int items = 0, int fields = 0) => lua_createtable(Thread, items, fields);

    /// <summary>Pops the top value into the registry.</summary>
    public int PopReference() => luaL_ref(Thread, Registry);

    public int Length(int index) => (int)lua_rawlen(Thread, index);

    public LuaType GetItem(int table, long key) => lua_rawgeti(Thread, table, key);

    public void SetItem(int table, long key) => lua_rawseti(Thread, table, key);

    public LuaType GetField(int table, string key)
    {
        table = Absolute(table);
        PushText(key);
        return lua_rawget(Thread, table);
    }

    /// <summary>Pops the top value into a field of the table.</summary>
    public void SetField(int table, string key)
    {
        table = Absolute(table);
        PushText(key);
        lua_rotate(Thread, -2, 1);
        lua_rawset(Thread, table);
    }

    /// <summary>Pops a value and, below it, its key (never nil or NaN) into the table.</summary>
    public void SetPair(int table) => lua_rawset(Thread, table);

    /// <summary>Pops a key and pushes the table's next key and value, or nothing at its end.</summary>
    public bool Next(int table) => lua_next(Thread, table) != 0;

    public bool HasMetatable(int index)
    {
        if (lua_getmetatable(Thread, index) == 0)
            return false;
        Pop();
        return true;
    }

    /// <summary>Pops the top table and makes it the metatable of a value.</summary>
    public void SetMetatable(int index) => lua_setmetatable(Thread, index);
}
