/*
 * Searches the client's C# sources for globals called by name and checks that the sample's
 * scripts, loaded into a Lua state of their own, define each one as a function.
 */
using System.Text.RegularExpressions;
using Sample.Demo;

namespace Marchlands.Tests;

public sealed partial class SampleGlobalsTests : ScriptedTest
{
    // An absent global throws only when it is called, and some are called on paths that no tour takes.
    [Fact]
    public void The_sample_defines_every_global_that_the_client_calls()
    {
        CopySampleScripts();
        using var state = LuaMgr.CreateLuaEnv();
        Tools.AddSearchPath(state, "/_LuaScripts/");
        Tools.Require(state, "GameStart");

        string client = Path.Combine(SampleContent.Repository, "src", "Marchlands");
        var called = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => CallByName().Matches(File.ReadAllText(file)))
            .Select(call => call.Groups[1].Value)
            .ToHashSet();
        // Guards against a pattern that matches nothing, since Assert.All passes on an empty set.
        Assert.Contains("Game.Start", called);
        Assert.All(called, name => Assert.Equal("function", state.Evaluate<string>($"return type({name})")));
    }

    /// <summary>
    /// Captures only names written as literals, such as Seven in IntCallFunc("Seven").
    /// </summary>
    [GeneratedRegex("""(?:CallFunc|Global<\w+>)\(\s*"([\w.]+)"[,)]""")]
    private static partial Regex CallByName();
}
