/*
 * Checks how published .NET types behave in Lua: conversions both ways, the choice of overload,
 * delegates, events, errors, object identity and allocation. The constructor publishes Probe, its
 * Mood and Vector2 into the state that LuaTest creates for each test. The scripts' results are
 * compared mostly as the text from Show or the message from ErrorOf. Probe.Tide is published only
 * by the test that reads it ahead.
 */
namespace Kiln.Lua.Tests;

public sealed class BindingTests : LuaTest
{
    public BindingTests() => State.Publish(typeof(Probe.Mood), typeof(Probe), typeof(Vector2));

    /// <summary>
    /// Show prints floats with a decimal part, so "2.0" and "7" also tell the number types apart. 1
    /// &lt;&lt; 40 does not fit an int and takes the long overload, and nil as an optional argument
    /// gives its default. In the Vector2 row, p.Place keeps its own copy when v.x becomes 5, hence
    /// 1.0 and -5 + 2 = -3.0. Native lists count from 0, so the sum is 0 * 10 + 1 * 20 = 20. An out
    /// value follows the return value: true 4.
    /// </summary>
    [Theory]
    [InlineData("return Probe.Kind(1), Probe.Kind(1 << 40), Probe.Kind(1.5), Probe.Kind('1'), Probe.Kind(nil)",
        "int long float string string")]
    [InlineData("return Probe.Kind(print, 1), Probe.Kind(1, print)", "function,int int,function")]
    [InlineData("return Probe.Defaults(1), Probe.Defaults(1, nil, 1, 'x')", "1,1.5,Angry, 1,1.5,Calm,x")]
    [InlineData("return Probe.Sum(), Probe.Sum(1, 2, 3), Probe.TryHalve(8)", "0 6 true 4")]
    [InlineData("return Probe.Names({ Probe('a'), Probe('b') }), Probe.Derived().Name", "ab derived")]
    [InlineData("return Probe.Reverse('a\\0\\255') == '\\255\\0a', Probe.Echo('ไทย'), Probe.Echo(math.maxinteger)",
        "true ไทย 9223372036854775807")]
    [InlineData("Probe.Shared = 2; return Probe.Shared, Probe.Limit", "2.0 7")]
    [InlineData("local p, t = Probe('a'), {}; return Probe.Echo(p) == p, Probe.Echo(t) == t, Probe('a') == p", "true true false")]
    [InlineData("local m = Probe.Echo(Probe.Mood.Angry); return ({ [Probe.Mood.Angry] = 'hit' })[m], m, m.Value", "hit Angry 2")]
    [InlineData("local p, v = Probe('a'), Vector2(1, 2); p.Place = v; v.x = 5; "
        + "return p.Place.x, (-v + p.Place * 2).x, v == Vector2(5, 2)", "1.0 -3.0 true")]
    [InlineData("local n, s = Probe('a').Numbers, 0; for i, v in pairs(n) do s = s + i * v end; return n.Count, #n, n[0], s",
        "2 2 10 20")]
    [InlineData("local m = Probe('a').Stock; for k, v in pairs(m) do return k, v, m.wood, m.iron end", "wood 3 3 nil")]
    [InlineData("local p, n = Probe('a'), 0; local function f(v) n = n + v end; "
        + "p:add_Rang(f); p:Ring(2); p:remove_Rang(f); p:Ring(2); return n", "2")]
    [InlineData("return coroutine.wrap(function() "
        + "return Probe.Apply(function(v) return Probe.Add(v, 1) end, 2), pcall(Probe.Fail) end)()",
        "3 false chunk:1: out of arrows")]
    public void Scripts_use_published_types(string source, string expected) => Assert.Equal(expected, Show(source));

    [Fact]
    public async Task Constants_read_ahead_on_another_thread_are_the_values_that_native_code_pushes()
    {
        // Has to come before Publish, so that the constants are already prepared when the type
        // reaches the state.
        await Task.Run(() => LuaState.ReadAhead([typeof(Probe.Tide)]));
        State.Publish(typeof(Probe.Tide));
        // Echo sends the constant through native code and back. It must be the same Lua value as
        // the published one, or it would miss as a table key.
        Assert.Equal("true in", Show(
            "local t = Probe.Echo(Probe.Tide.Flood); return rawequal(t, Probe.Tide.Flood), ({ [t] = 'in' })[Probe.Tide.Flood]"));
    }

    /// <summary>
    /// 0 / 0 is NaN and fits no integer. Ring called with a dot instead of a colon lacks its self,
    /// so one integer is all it gets. The overflow rows recurse in plain Lua, through the native
    /// Apply, and through coroutines: F(0) calls Apply(F, 60), which nests 60 coroutines down to
    /// F(0) and starts again.
    /// </summary>
    [Theory]
    [InlineData("\nProbe.Add(1, {})",
        "test.lua:2: bad arguments to Probe.Add: expected (a: integer, b: integer), got (integer, table)")]
    [InlineData("Probe.Add(1, 1 << 40)", "bad arguments to Probe.Add")]
    [InlineData("Probe.Add(1, 0 / 0)", "bad arguments to Probe.Add")]
    [InlineData("Probe.Add(1, 2, 3)", "bad arguments to Probe.Add")]
    [InlineData("Probe('a').Ring(1)", "expected (self: Probe, value: integer), got (integer)")]
    [InlineData("Probe.Names({ io.stdout })", "bad arguments to Probe.Names")]
    [InlineData("Probe('a').Name = 'b'", "test.lua:1: Probe has no writable member 'Name'")]
    [InlineData("return Probe('a').Numbers[2]", "index 2 is outside a native list of 2")]
    [InlineData("Probe.Hidden()", "has no member 'Hidden'")]
    [InlineData("Probe('a'):GetType()", "has no member 'GetType'")]
    [InlineData("Probe.Opaque():Delete()", "FileInfo has no member 'Delete'")]
    [InlineData("return Probe.Derived().Secret", "has no member 'Secret'")]
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
    [InlineData("local function f(v) return Probe.Apply(f, v) end f(1)", "stack overflow")]
    [InlineData("function F(n) return n == 0 and Probe.Apply(F, 60) or coroutine.wrap(F)(n - 1) end F(1)", "stack overflow")]
    [InlineData("Probe.Apply(function() error({}) end, 1)", "table: ")]
    [InlineData("coroutine.wrap(function() Probe.Apply(coroutine.yield, 1) end)()", "yield")]
    public void Misuse_is_an_error_that_the_state_survives(string source, string expected)
    {
        Assert.Contains(expected, ErrorOf(source));
        // A plain call afterwards shows that the error left the state usable.
        Assert.Equal("3", Show("return Probe.Add(1, 2)"));
    }

    [Fact]
    public void A_native_exception_keeps_its_text_and_cause_through_nested_calls()
    {
        // Fail stands on the chunk's second line, inside a Lua function that the native Apply
        // calls, so the error crosses both languages on its way out.
        var error =
            Assert.Throws<LuaException>(() => State.DoString("Probe.Apply(function()\nProbe.Fail()\nend, 1)", "test.lua"));
        Assert.Contains("test.lua:2: out of arrows", error.Message);
        Assert.IsType<InvalidOperationException>(error.GetBaseException());
    }

    [Fact]
    public void Equal_delegates_are_one_callable_value()
    {
        // Each use of heard.Add makes a new delegate object. The two are equal by target and
        // method but are not one reference, and Lua must still see one value.
        var heard = new List<object?>();
        State.Globals.Set<Action<object?>>("first", heard.Add);
        State.Globals.Set<Action<object?>>("second", heard.Add);
        Assert.Equal("true", Show("first(5); second(); return first == second"));
        // An integer arrives as a long when the parameter is an object, and a missing argument as
        // null.
        Assert.Equal([5L, null], heard);
    }

    [Fact]
    public void Calls_in_both_directions_allocate_nothing()
    {
        State.DoString("probe = Probe('a'); function Step(a, b) probe.Place = Vector2(a, b); return Probe.Add(a, b) end");
        var step = State.Globals.Get<Func<int, int, int>>("Step")!;
        // Called once before measuring, so that one-time costs of the first call are not counted.
        step(1, 2);
        Assert.Equal(0, Allocations.Of(() =>
        {
            // Get is inside the loop, so fetching the function as a delegate must be free of
            // allocation too.
            for (int i = 0; i < 1000; i++)
                State.Globals.Get<Func<int, int, int>>("Step")!(i, 1);
        }));
        // Keeps the first delegate reachable until the measurement is over.
        GC.KeepAlive(step);
    }

    [Fact]
    public void An_object_pushed_again_and_again_across_collections_stays_itself()
    {
        var probe = new Probe("kept");
        State.Globals.Set<Func<Probe>>("fetch", () => probe);
        // The junk objects give the collector work while the same probe is pushed three times a
        // round; each push must compare equal and still reach the live object.
        State.DoString("for i = 1, 50000 do Probe('junk'); assert(fetch() == fetch() and fetch().Name == 'kept') end");
    }
}
