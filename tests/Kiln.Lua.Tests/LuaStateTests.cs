/*
 * Tests the Lua state and its tables from the .NET side: typed reads and writes, raising
 * metamethods, handles, module loaders, syntax checks and garbage collection. The state comes from
 * LuaTest, whose Dispose asserts an empty stack, so the calls that throw here must leave it
 * balanced too.
 */
using System.Runtime.CompilerServices;

namespace Kiln.Lua.Tests;

public sealed class LuaStateTests : LuaTest
{
    [Fact]
    public void Tables_read_as_the_type_asked_for()
    {
        var table = State.Evaluate<LuaTable>(
            "return setmetatable({ 5, {}, n = 12, s = '34', big = 1 << 60 }, { __index = { up = true } })")!;
        // Extends the two array items, so Length becomes 3.
        table.Set(3, "x");
        Assert.Equal((3, 5, "12", 34, 1L << 60),
            (table.Length, table.Get<int>(1), table.Get<string>("n"), table.Get<int>("s"), table.Get<long>("big")));
        // A missing field reads as the default of the type asked for, and `up` is found through
        // __index.
        Assert.Equal((0, null, true), (table.Get<int>("none"), table.Get<LuaTable>("none"), table.Get<bool>("up")));
        Assert.Same(table.Get<LuaTable>(2), table.Get<object>(2));
        Assert.Equal("field 'n': expected table, got integer",
            Assert.Throws<LuaException>(() => table.Get<LuaTable>("n")).Message);
    }

    [Fact]
    public void A_raising_metamethod_is_an_exception()
    {
        // Lua's own error function serves as both metamethods, so touching a missing field raises.
        var table = State.Evaluate<LuaTable>("return setmetatable({}, { __index = error, __newindex = error })")!;
        Assert.Throws<LuaException>(() => table.Get<int>("a"));
        Assert.Throws<LuaException>(() => table.Set("a", 1));
    }

    [Fact]
    public void A_handle_of_another_state_is_refused()
    {
        using var other = new LuaState();
        Assert.Throws<LuaException>(() => State.Globals.Set("a", other.NewTable()));
    }

    [Fact]
    public void Loaders_are_asked_in_order_and_name_their_files()
    {
        int loads = 0;
        // The chunk begins with a byte order mark, which must not reach the Lua parser. The count
        // shows that the second require does not load again.
        State.AddLoader(name => name == "a" ? new LuaChunk("\uFEFFreturn 'first'"u8.ToArray(), $"a{++loads}.lua") : null);
        // Would answer for "a" as well, with a chunk that fails, so the result "first" proves the
        // order of the loaders.
        State.AddLoader(name => name == "none" ? null : new LuaChunk("\nerror('broken')"u8.ToArray(), $"dir/{name}.lua"));
        Assert.Equal("first first", Show("return (require 'a'), (require 'a')"));
        Assert.Equal(1, loads);
        Assert.StartsWith("dir/b.lua:2: broken", ErrorOf("require 'b'"));
        Assert.Contains("module 'none' not found", ErrorOf("require 'none'"));
    }

    [Fact]
    public void Only_source_text_is_loaded()
    {
        // Null means that the syntax is right; the chunk is compiled but not run, or its error
        // would show.
        Assert.Null(LuaState.CheckSyntax("error('never run')"u8.ToArray(), "a.lua"));
        Assert.StartsWith("a.lua:2:", LuaState.CheckSyntax("\nx = = 1"u8.ToArray(), "a.lua"));
        Assert.Contains("binary chunk",
            LuaState.CheckSyntax(State.Evaluate<byte[]>("return string.dump(function() end)")!, "a.lua"));
    }

    [Fact]
    public void Each_side_lets_go_of_what_the_other_no_longer_holds()
    {
        var native = ExchangeAndForget();
        // What one side holds for the other can go only after the holder was collected, so a
        // second round picks up what the first released.
        for (int i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            State.Collect();
        }

        Assert.False(native.IsAlive);
        Assert.Equal("nil", Show("return watched[1]"));
    }

    /// <summary>
    /// Kept out of line so that no local in the caller's frame holds the object during the
    /// collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ExchangeAndForget()
    {
        var native = new object();
        // The object is only an argument of the chunk, and the returned table is dropped.
        // `watched` has weak values, so it observes the table without keeping it alive.
        State.Load("local t = {}; watched = setmetatable({ t }, { __mode = 'v' }); return t").Evaluate<LuaTable>(native);
        return new WeakReference(native);
    }
}
