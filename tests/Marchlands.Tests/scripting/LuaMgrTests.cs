/*
 * Tests LuaMgr as the bridge between C# and the scripts: its typed calls, value conversion, text
 * cache, repeated Init and file search, along with LuaEventMgr and RunLua. StartScripts runs the
 * given source and initialises the host; Host.OnDestroy resets it but leaves the Lua state alive,
 * which several tests use to look at what the scripts kept.
 */
using Kiln.Lua;

namespace Marchlands.Tests;

public sealed class LuaMgrTests : ScriptedTest
{
    private static LuaMgr Host => LuaMgr.Instance;

    [Fact]
    public void Typed_calls_reach_the_scripts_only_between_init_and_reset()
    {
        // Before Init a typed call quietly gives the default, while CallFunc throws.
        Assert.Equal(0, Host.IntCallFunc("Seven"));
        Assert.Throws<InvalidOperationException>(() => Host.CallFunc("Seven"));
        StartScripts("function Seven() return 7 end function HandleRecvNetworkMsg(...) heard = table.concat({ ... }, ',') end");
        Assert.Equal(7, Host.IntCallFunc("Seven"));
        // Replacing the global after its first call shows that the host does not hold on to the
        // old function.
        State.DoString("function Seven() return 8 end");
        Assert.Equal(8, Host.IntCallFunc("Seven"));

        Host.OnDestroy();
        Assert.Equal(0, Host.IntCallFunc("Seven"));
        Assert.Null(Host.CreateLuaTable());
        // Server messages still reach the scripts after the reset. The bytes 0 and 65 arrive as a
        // Lua string of a zero character and "A".
        Host.HandleServerMsg(1, 2, 3, [0, 65]);
        Assert.Equal("1,2,3,\0A", Lua<string>("heard"));
    }

    [Fact]
    public void An_absent_global_is_an_error_except_when_asked_for_a_boolean()
    {
        StartScripts();
        // Only the boolean form treats an absent function as an answer, namely false; the integer
        // form throws and names the global.
        Assert.False(Host.BoolCallFunc("Absent"));
        Assert.Null(Host.GetFuncByName<Action>("Absent"));
        Assert.Contains("'Absent'", Assert.Throws<NullReferenceException>(() => Host.IntCallFunc("Absent")).Message);
        Assert.Throws<NullReferenceException>(() => Host.ShowReqMap(true));
    }

    [Fact]
    public void Values_arrive_as_the_scripts_expect_them()
    {
        StartScripts("function Keep(...) kept = { ... } end");
        Host.VoidCallFunc("Keep", GameStageType.World);
        Assert.True(Lua<bool>("kept[1] == GameStageType.World"));
        Host.VoidCallFunc("Keep", new List<int> { 4, 5 });
        // kept[1] is Lua's first argument, but the list inside keeps its C# indices from 0, so [1]
        // is the second element, 5.
        Assert.True(Lua<bool>("kept[1].Count == 2 and kept[1][1] == 5"));
        Host.VoidCallFunc("Keep", long.MaxValue, 2.5f, new Vector2(1, 2));
        Assert.True(Lua<bool>("kept[1] == math.maxinteger and kept[2] == 2.5 and kept[3].y == 2"));
    }

    [Fact]
    public void A_text_is_asked_for_once_per_key_until_the_reset()
    {
        StartScripts("function GetLan(key, args) return key .. args[0] end");
        // The cache goes by the key alone: the second call gets "a1" although its argument is "2".
        // Only OnDestroy empties it, after which "3" is used.
        Assert.Equal(("a1", "a1"), (Host.GetLan("a", "1"), Host.GetLan("a", "2")));
        Host.OnDestroy();
        Assert.Equal("a3", Host.GetLan("a", "3"));
    }

    [Fact]
    public void A_second_init_keeps_the_state_and_hands_over_fresh_switches()
    {
        StartScripts(
            "runs = (runs or 0) + 1; searchers = #package.searchers; function GameInit(new) old, switches = switches, new end");
        Host.OnDestroy();
        Host.Init();
        // One run shows that the second Init did not execute the source again, and an equal count
        // shows that no searcher was added twice. GameInit was called again, though, with a new
        // switches table.
        Assert.True(Lua<bool>("runs == 1 and searchers == #package.searchers and old and old ~= switches"));
        Assert.True(Lua<bool>("switches.development == false and switches.disableLog == true and switches.vietnam == false"));
    }

    [Fact]
    public void A_native_listener_is_the_same_value_when_it_is_removed()
    {
        // The listeners are keyed by the function value itself. Each use of heard.Add makes a new
        // delegate, so removal works only if equal delegates reach Lua as the same value.
        StartScripts("""
            local listeners = {}
            function AddGameEventListener(id, listener) listeners[listener] = id end
            function RemoveGameEventListener(id, listener) listeners[listener] = nil end
            function DispatchEvent(id, text) for listener, its in pairs(listeners) do if its == id then listener(text) end end end
            """);
        var heard = new List<object?>();
        LuaEventMgr.Instance.AddEventListener(LuaEventType.DayTime, heard.Add);
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DayTime, "1");
        LuaEventMgr.Instance.RemoveEventListener(LuaEventType.DayTime, heard.Add);
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DayTime, "2");
        Assert.Equal(["1"], heard);
    }

    [Fact]
    public void The_development_folder_supplies_plain_and_bytes_files_under_their_paths()
    {
        WriteScript("Logic/Main.lua.bytes", "return 5");
        WriteScript("Logic/Broken.lua", "\nerror('no')");
        StartScripts();
        Assert.Equal(5, Lua<int>("require 'Logic.Main'"));
        Assert.Contains("Logic/Broken.lua:2: no",
            Assert.Throws<LuaException>(() => Tools.Require(State, "Logic.Broken")).Message);
    }

    [Fact]
    public void RunLua_runs_its_callbacks_in_a_state_of_its_own()
    {
        new SceneObject("bench").Add<RunLua>().Script =
            "local n = 0; RunLua.AddAction(function() n = n + 1; if n == 1000000 then Log.Info('all') end end)";
        Step();
        // After a single step the callback has already run a million times, and LuaMgr still has
        // no state.
        Assert.Contains("all", LogLines);
        Assert.Null(Host.GetLuaEnv());
    }
}
