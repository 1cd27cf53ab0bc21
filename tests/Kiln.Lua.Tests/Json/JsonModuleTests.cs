/*
 * Tests the JSON module through scripts: exact round trips, damaged text, and values that JSON
 * cannot hold. The constructor registers the module before requiring it, and leaves it in the
 * global `json` that the scripts use.
 */
namespace Kiln.Lua.Tests;

public sealed class JsonModuleTests : LuaTest
{
    public JsonModuleTests()
    {
        JsonModule.Register(State);
        State.DoString("json = require 'rapidjson'");
    }

    /// <summary>
    /// The text must match exactly, so key order, {} against [], and a null inside an array must
    /// survive. The last number is the largest 64-bit integer, which a double would round.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2.5,null,true],"b":{},"c":[],"d":"中\n","e":9223372036854775807}""")]
    [InlineData("\"text\"")]
    public void Text_survives_a_round_trip(string text) =>
        Assert.Equal(text, State.Load("return json.encode(json.decode(...))").Evaluate<string>(text));

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("{\"a\":")]
    [InlineData("[1] 2")]
    [InlineData("\"\\ud800\"")]
    public void Damaged_text_answers_nil_and_a_reason(string text) =>
        Assert.True(State.Load("local value, reason = json.decode(...); return value == nil and #reason > 0")
            .Evaluate<bool>(text));

    [Fact]
    public void Nothing_is_dropped_in_encoding()
    {
        // The gap at index 2 rules out an array, so the table becomes an object with its indices
        // as keys.
        Assert.Equal("""{"1":"a","3":"c"}""", Show("return json.encode({ 'a', nil, 'c' })"));
        Assert.Contains("holds itself", ErrorOf("local t = {}; t[1] = t; json.encode(t)"));
        Assert.Contains("no form for this function", ErrorOf("json.encode({ print })"));
        Assert.Contains("no form for this number", ErrorOf("json.encode(0 / 0)"));
    }
}
