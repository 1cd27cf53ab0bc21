using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>A test on the sample, booted to its login screen, that can note which script functions native code calls.</summary>
public abstract class RunningClientTest : GameDriver
{
    protected RunningClientTest()
    {
        OpenLogin();
        RunLua("calls = {}");
    }

    protected static void RunLua(string source) => LuaMgr.Instance.GetLuaEnv()!.DoString(source);

    /// <summary>Replaces script globals by functions that only note their name and arguments.</summary>
    protected static void Spy(params string[] globals) => Array.ForEach(globals, name => RunLua($$"""
        function {{name}}(...)
            local words = { ... }
            for i, word in ipairs(words) do words[i] = tostring(word) end
            table.insert(calls, "{{name}}(" .. table.concat(words, ",") .. ")")
        end
        """));

    /// <summary>The calls noted since this was last asked.</summary>
    protected static string TakeCalls()
    {
        string calls = Lua<string>("table.concat(calls, ' ')")!;
        RunLua("calls = {}");
        return calls;
    }
}
