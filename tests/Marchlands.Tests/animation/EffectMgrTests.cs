/*
 * Drives the effect manager, mostly through the calls that scripts use, and follows an effect from
 * the request to its removal. Effects are loaded asynchronously, so a test must wait for the made
 * callback or call AwaitLoads before it looks at the scene. Leftovers are counted by their
 * particle emitters across all scenes, and so an effect that is not cleaned up spoils the count.
 */
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class EffectMgrTests : AnimationTest
{
    private readonly SceneObject _parent;

    /// <summary>
    /// The scripts name this object as the global parent, so it has to be set before any script
    /// runs.
    /// </summary>
    public EffectMgrTests() => LuaMgr.Instance.GetLuaEnv()!.Globals.Set("parent", _parent = new SceneObject("parent"));

    [Theory]
    [InlineData(0, 20)]
    [InlineData(4, 32)]
    public void A_scripts_effect_is_placed_and_ends_on_the_engines_clock(int duration, int eighths)
    {
        // Only the doubled braces are filled in from C#; the single ones are Lua tables. The table
        // with word is handed to the end callback, and the made callback fills effect once the
        // load is done.
        RunLua($$"""
            GameLuaCaller.AddEffById("1", parent, Vector3(1, 2, 3), 2, true, {{duration}},
                function(t) ended = t.word end, { word = "bye" }, function(made) effect = made end, "4")
            """);
        StepUntil(() => Lua<bool>("effect ~= nil"));
        SceneObject effect = EffectMgr.FindEffectObject(_parent, 1)!;
        Assert.Equal(
            (new Vector3(1, 2, 3), 2, "4"), (effect.LocalPosition, effect.LocalScale.Y, effect.Get<Renderer>()!.SortingLayer));

        // Game time of this model stands still from here, so an effect that still ends must be
        // counting engine time.
        SetScale(0, TimeModel.Others);
        Eighths(eighths - 1);
        Assert.True(effect.IsAlive());
        // Two eighths straddle the end: a duration of 4 gives 32 eighths, alive after 31 and gone
        // after 33. A duration of 0 ends at about 20 eighths, so it does not mean endless.
        Eighths(2);
        Assert.Equal((false, "bye"), (effect.IsAlive(), Lua<string>("ended")));
    }

    [Fact]
    public void An_effect_whose_parent_went_during_the_load_goes_too_and_an_unknown_id_is_a_warning()
    {
        var view = new UiComponent();
        GameLuaCaller.AddEffById("1", _parent, default, 1, false, 0, null, null, null, null);
        GameLuaCaller.AddUIEffById("1", view, default, 1, false, 0, null, null, null, null, false);
        EffectMgr.Instance.AddParticleEffectById(12, _parent, "5", 0, true, false, 0, 0, 0, null);
        GameLuaCaller.AddEffById("2", _parent, default, 1, false, 0, null, null, null, null);
        // Both parents must go before the loads are awaited, otherwise the effects would be
        // attached and the test would show nothing.
        _parent.DestroyNow();
        view.Dispose();
        AwaitLoads();
        Assert.Empty(Scenes.FindComponents<ParticleEmitter>());
        Assert.Contains("AddParticleEffectById effect can not find:2", LogLines);
    }

    [Fact]
    public void A_second_effect_replaces_the_first_in_a_component_but_not_under_an_object()
    {
        var view = new UiComponent();
        for (int i = 0; i < 2; i++)
        {
            GameLuaCaller.AddUIEffById("1", view, default, 1, false, 0, null, null, null, null, true);
            GameLuaCaller.AddEffById("1", _parent, default, 1, false, 0, null, null, null, null);
        }

        AwaitLoads();
        GameLuaCaller.RemoveEffect("1", _parent);
        Step();
        // The component holds one effect after two requests. The object held two, and RemoveEffect
        // took just one of them, which leaves two emitters in all.
        Assert.Equal((1, 1, 2), (view.ChildCount, _parent.Children.Count, Scenes.FindComponents<ParticleEmitter>().Count()));
        Assert.True(view.Child<UiGraph>("Effect")!.Wrapper is { Masked: true, Target: not null });
    }

    [Theory]
    [InlineData("Default", "3")]
    [InlineData("5", "5")]
    public void A_particle_effect_takes_its_rows_offset_and_removes_itself_once_it_stops(string layer, string expected)
    {
        SceneObject? effect = null;
        EffectMgr.Instance.AddParticleEffectById(12, _parent, layer, 9, false, true, 0, 0, 0, made => effect = made);
        StepUntil(() => effect != null);
        Renderer renderer = effect!.Get<Renderer>()!;
        // The caller gives no offset, so (1, 2, 0) comes from the row. The layer name Default is
        // swapped for 3, while a number is used as given.
        Assert.Equal((new Vector3(1, 2, 0), expected, 9), (effect.LocalPosition, renderer.SortingLayer, renderer.SortingOrder));
        Assert.True(EffectMgr.IsHaveEffectObject(_parent, "12"));
        Eighths(12);
        Assert.False(effect.IsAlive());
    }

    /// <summary>
    /// A test has no handle on the loads it started, so this requests the same paths and waits for
    /// its own answers, counting on the earlier requests being served by then. A test that loads
    /// another path needs it added here.
    /// </summary>
    private void AwaitLoads()
    {
        int loaded = 0;
        foreach (string path in new[] { "Effect/Glow", "Effect/Puff" })
        {
            EffectMgr.Instance.LoadEffectAsyn(path, effect =>
            {
                loaded++;
                // The probes carry emitters too and would be counted by the caller if they stayed.
                effect.Destroy();
            });
        }

        StepUntil(() => loaded == 2);
        Step(5);
    }
}
