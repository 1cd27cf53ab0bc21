/*
 * Runs the sample's script base with a single feature named Test, whose sections each test
 * supplies as Lua source. The constructor copies the scripts and replaces the feature list; Start
 * then writes the feature and initialises LuaMgr. After that the tests call into the scripts as
 * native code would and read the globals that the feature left behind.
 */
using Kiln.Lua;

namespace Marchlands.Tests;

/// <summary>The sample's script base, with one feature of the test's own.</summary>
public sealed class ScriptBaseTests : ScriptedTest
{
    public ScriptBaseTests()
    {
        // The copy comes first, because the feature list written below has to overwrite the
        // sample's own.
        CopySampleScripts();

        // There are no bundles here to read a language or the skin from.
        WriteScript("FeatureList.lua", """
            local function nothing() end
            ComLuaCaller.SetStringsSource, ResFunc.ReadUI, ResFunc.UnloadUI = nothing, nothing, nothing
            return { "Test" }
            """);
        // The feature of the reset test adds a Lua timer in its init, so the manager must exist
        // before Start.
        LuaTimerMgr.CreateInstance();
    }

    [Fact]
    public void After_a_reset_the_updated_scripts_run_and_nothing_of_the_old_ones_does()
    {
        const string feature = """
            events = { [LuaEventType.DayTime] = function() heard = heard .. 'VERSION' end },
            init = function() heard = ''; GameLuaCaller.AddLuaTimer(0, -1, function() heard = heard .. 'VERSION' end) end,
            """;
        Start(feature.Replace("VERSION", "a"));
        // The scripts clear up first, while the host is still initialised; the host is reset after
        // them.
        LuaMgr.Instance.CallFunc("Game.Reset");
        LuaMgr.Instance.OnDestroy();
        LuaMgr.Instance.CallFunc("PlayTopPanelBgm");

        Start(feature.Replace("VERSION", "b"));
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DayTime, "1");
        Step();
        // One "b" comes from the event and one from the timer's single frame. An "a" would betray
        // a listener or timer that outlived the reset.
        Assert.Equal("bb", Lua<string>("heard"));
    }

    [Fact]
    public void Listeners_may_fail_and_leave_during_a_raise()
    {
        Start("");
        // The first listener removes the second and then fails. The removed one must not run any
        // more in this raise, but the third must, so only its payload "3" is heard.
        State.DoString("""
            local Events = require "Core.Events"
            heard = ""
            local function second() heard = heard .. "2" end
            Events.On("e", function() Events.Off("e", second); error("first") end)
            Events.On("e", second)
            Events.On("e", function(payload) heard = heard .. payload end)
            Events.Raise("e", "3")
            """);
        Assert.Equal("3", Lua<string>("heard"));
        ExpectError("first");
    }

    [Fact]
    public void A_stage_is_left_exactly_once_whether_or_not_it_says_so()
    {
        Start("stages = { Any = { leave = function(stage) left = (left or '') .. stage.Name end } }");
        // City is left by an explicit call, so the beginning of Battle must not leave it again.
        // Battle is left only by the beginning of World, and World is still on at the end.
        LuaMgr.Instance.VoidCallFunc("GameStageBegin", GameStageType.City);
        LuaMgr.Instance.VoidCallFunc("GameStageOnLeave", GameStageType.City);
        LuaMgr.Instance.VoidCallFunc("GameStageBegin", GameStageType.Battle);
        LuaMgr.Instance.VoidCallFunc("GameStageBegin", GameStageType.World);
        Assert.Equal("CityBattle", Lua<string>("left"));
    }

    [Fact]
    public void A_reply_reaches_its_request_and_a_push_with_the_same_index_does_not()
    {
        Start("""
            protocol = { requests = { ['client2server.FetchServerTime'] = 21 }, pushes = { ['client2server.CellPoint'] = 7 } },
            events = { ['client2server.CellPoint'] = function(message) pushed = message._rt end },
            """);
        // The stub gives the request the index 4, the same that the push below carries.
        State.DoString("""
            ComLuaCaller.SendMsg = function() return 4 end
            local function onReply(reply, rt) answer = reply.time .. ":" .. rt end
            require("Core.Net").Send("client2server.FetchServerTime", {}, onReply)
            """);
        // Message 7 is a push, so it goes to the event with its third value, 2, and leaves the
        // waiting request alone. Message 21 then answers the request, and its payload yields a
        // time of 9.
        LuaMgr.Instance.HandleServerMsg(7, 4, 2, []);
        LuaMgr.Instance.HandleServerMsg(21, 4, 1, [0x18, 9]);
        Assert.Equal("2 9:1", Lua<string>("pushed .. ' ' .. answer"));
    }

    [Fact]
    public void Settings_texts_and_tables_answer_as_native_code_expects()
    {
        WriteScript("DataTable/t.lua", "return {{0,1},{'id','star','grow'},{{9}},{{1,5},{2,6}},{[9]={[1]=1,[2]=2}},{[9]=1}}");
        Start("settings = { delay = 2 }, texts = { level = '{0} is 100% at {1}' }, tables = { 't' }");
        Assert.Equal("2", LuaMgr.Instance.ObjectCallFunc("GetBasicConfig", "delay", ""));
        // A percent sign is special in the replacement text of Lua's gsub, so "%1" as an argument
        // and "100%" in the text both have to come through unchanged.
        Assert.Equal("%1 is 100% at b", LuaMgr.Instance.GetLan("level", "%1", "b"));
        Assert.Equal("t", LuaMgr.Instance.StringCallFunc("GetPreloadLuaConfigTabList", ""));
        // The column names in the second part give the row {2,6} its fields, so grow is 6 in the
        // second child of entry 9.
        Assert.Equal(6, Lua<int>("require('Core.Config').Table('t')[9].children[2].grow"));
    }

    /// <summary>
    /// Each mistake must surface while Init runs, with a message that names the wrong word.
    /// </summary>
    [Theory]
    [InlineData("pannels = {}", "unknown section 'pannels'")]
    [InlineData("panels = { 'A', 'A' }", "the panel 'A' is declared twice")]
    [InlineData("stages = { Town = {} }", "has no member 'Town'")]
    public void A_mistaken_feature_fails_the_start(string sections, string message) =>
        Assert.Contains(message, Assert.Throws<LuaException>(() => Start(sections)).Message);

    /// <summary>
    /// The sections become the inside of the table that the feature's file returns. The file is
    /// written before Init, which loads it, so a second Start picks up new text.
    /// </summary>
    private void Start(string sections)
    {
        WriteScript("UIModule/Test/Feature.lua", $"return {{ {sections} }}");
        LuaMgr.Instance.Init();
    }
}
