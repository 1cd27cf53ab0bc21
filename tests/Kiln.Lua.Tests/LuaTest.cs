namespace Kiln.Lua.Tests;

public abstract class LuaTest : IDisposable
{
    protected LuaState State { get; } = new();

    public void Dispose()
    {
        // Whatever a test did, nothing may be left on the stack.
        Assert.Equal(0, State.Stack.Top);
        State.Dispose();
    }

    /// <summary>The results of a chunk as Lua prints them.</summary>
    protected string? Show(string source) => State.Evaluate<string>($$"""
        local results = table.pack((function() {{source}} end)())
        for i = 1, results.n do results[i] = tostring(results[i]) end
        return table.concat(results, " ")
        """);

    protected string ErrorOf(string source) => Assert.Throws<LuaException>(() => State.DoString(source, "test.lua")).Message;
}
