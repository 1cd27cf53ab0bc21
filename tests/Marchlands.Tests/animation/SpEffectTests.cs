/*
 * Checks the life of effects: where they are placed, when their render arrives, how time and
 * owners end them, and how their objects are reused. The constructor fills a pool with one Glow
 * and one Brief, so effects made through Create can take a ready render, while tests that pass an
 * empty pool name get theirs some steps later. Tests then change the time scale or delete effects,
 * step the client, and read the list in Effects. Deletions are mostly checked after a further
 * step.
 */
using GameFramework.EventSystem;

namespace Marchlands.Tests;

public sealed class SpEffectTests : AnimationTest
{
    private const string Pool = "test";

    private readonly SceneObject _root;

    /// <summary>
    /// The listener is added before the load starts, so the finish event cannot be missed; a test
    /// that ran before it would find no pooled render.
    /// </summary>
    public SpEffectTests()
    {
        _root = new SceneObject("root") { Position = new Vector3(10, 0, 5), EulerAngles = new Vector3(0, 90, 0) };
        bool ready = false;
        GameEventMgr.Instance.AddEvent(GameEventType.POOL_FINISH, () => ready = true);
        TemplateCache pool = TemplateCache.CreatePool(Pool);
        pool.AddLoadRes("Effect/Glow", 1);
        pool.AddLoadRes("Effect/Brief", 1);
        pool.StartLoadPool();
        StepUntil(() => ready);
    }

    /// <summary>
    /// The root stands at (10, 0, 5). OnHead adds the role's head node of (0, 3), which gives a
    /// height of 3; the two unbound rows are placed from the root but do not become its children.
    /// </summary>
    [Theory]
    [InlineData(Lasting, true, 10, 0, 5)]
    [InlineData(OnHead, true, 10, 3, 5)]
    [InlineData(Loose, false, 12, 0, 5)]
    [InlineData(OnCamera, false, 10, 0, 5)]
    public void A_row_says_where_its_effect_goes(int row, bool bound, float x, float y, float z)
    {
        var role = new ActionRoleSt { nodeHead = new Vector2_Float(0, 3) };
        SceneObject holder = Effects.CreateEffectObj(row, Pool, Model, _root, role)!.GameObj!;
        Assert.Equal(bound, holder.Parent == _root);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), holder.Position) < 1e-4f, $"It is at {holder.Position}.");
    }

    [Fact]
    public void A_pooled_render_is_there_at_once_is_mirrored_below_the_angle_and_keeps_its_own_sorting()
    {
        // A sort order of 99 is asked for, yet the renderer keeps its own 7. The tilt of 30 sits
        // on the holder, the mirroring on the render as a half turn about Y.
        SpEffectObject effect = Create(OnHead);
        SceneObject render = effect.GoRender!;
        (effect.FilpX, effect.SpSortOrder) = (true, 99);
        Step();
        Assert.Equal(30, effect.GameObj!.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(180, render.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(7, render.Get<Renderer>()!.SortingOrder);

        Effects.DelEffectObj(effect);
        Step();
        // The pool was given a single Glow, so the next effect must get the same object back, with
        // its rotation and particles reset; otherwise the mirroring would leak into a new effect.
        Assert.Same(render, Create(Lasting).GoRender);
        Assert.Equal((Vector3.Zero, 0), (render.LocalEulerAngles, render.Get<ParticleEmitter>()!.Particles.Length));
    }

    /// <summary>
    /// Counted in eighths of model time: 40 at scale 0 add nothing, 1 at scale 2 makes 2, 4 more
    /// make 10, and the last makes 12. The delayed render arrives after 2 and by 10; Brief ends
    /// after 10 and by 12.
    /// </summary>
    [Fact]
    public void Delay_and_lifetime_run_on_the_time_model_and_the_templates_lifetime_wins()
    {
        int loads = 0;
        Create(Delayed).OnRenderLoad = () => loads++;
        // The pooled render is already there when Create returns, so this handler comes too late
        // to be called; a call would show as 100 in the count.
        Create(Brief).OnRenderLoad = () => loads += 100;
        SetScale(0);
        Eighths(40);
        SetScale(2);
        Eighths(1);
        Assert.Equal(0, loads);
        Eighths(4);
        Assert.Equal((1, 1), (loads, CountOf(Brief)));
        Eighths(1);
        Assert.Equal(0, CountOf(Brief));
    }

    /// <summary>
    /// The first effect is cleared and leaves nothing, the second is deleted by hand and the third
    /// runs out within nine eighths. The last two each leave a Lasting effect that inherits owner
    /// 7. Deleting what has already ended returns false.
    /// </summary>
    [Fact]
    public void Only_an_end_without_the_clear_flag_leaves_one_death_child_with_the_same_owner()
    {
        Assert.True(Effects.DelEffectObj(Create(Mortal), clear: true));
        SpEffectObject ended = Create(Mortal, owner: 7);
        Assert.Equal((true, false), (Effects.DelEffectObj(ended), Effects.DelEffectObj(ended)));
        Create(Mortal, owner: 7);
        Eighths(9);
        Assert.Equal([(Lasting, 7), (Lasting, 7)], Effects.Effects.Select(effect => (effect.Config!.id, effect.HoldEntityId)));
        Assert.Equal((true, false), (Effects.DelEntityEffect(7, clear: false), Effects.DelEntityEffect(7, clear: false)));
    }

    [Fact]
    public void An_owner_can_lose_the_effects_of_one_row_and_keep_the_rest()
    {
        Create(Lasting, owner: 7);
        Create(Mortal, owner: 7);
        Create(Lasting, owner: 8);
        Effects.DelEntityEffect(7, Lasting, clear: false);
        Step();
        Assert.Equal([(Mortal, 7), (Lasting, 8)], Effects.Effects.Select(effect => (effect.Config!.id, effect.HoldEntityId)));

        // With the clear flag the Mortal effect goes without its death child, and no Mortal is
        // left after the step.
        Assert.True(Effects.DelEntityEffect(7, clear: true));
        Step();
        Assert.Equal(0, CountOf(Mortal));
    }

    [Fact]
    public void A_live_effect_keeps_pace_with_its_time_model_from_frame_to_frame()
    {
        ParticleEmitter emitter = Create(Lasting).GoRender!.Get<ParticleEmitter>()!;
        Eighths(2);
        SetScale(0);
        // One step at scale 0 is taken before counting, so the count is compared between two
        // moments that both lie within the pause.
        Step();
        int paused = emitter.Particles.Length;
        Eighths(4);
        Assert.Equal(paused, emitter.Particles.Length);

        SetScale(1);
        Eighths(2);
        Assert.True(emitter.Particles.Length > paused);
    }

    [Fact]
    public void Clearing_a_model_spares_this_frames_effects_and_owners_lists_are_pruned()
    {
        Create(Lasting, owner: 0);
        Create(Lasting, owner: 7);
        Step();
        // Made after the step, this effect belongs to the current frame and survives the clearing.
        // Owner 7 has lost its last effect, so its list goes and owner 8's is the one that
        // remains.
        Create(OnHead, owner: 8);
        Effects.DelModelEffectObj(Model);
        Step();
        Assert.Equal((0, 1, 1), (CountOf(Lasting), CountOf(OnHead), Effects.OwnerCount));
    }

    [Fact]
    public void A_late_load_never_lands_in_the_effect_that_took_over_the_pooled_object()
    {
        // The empty pool name makes the render load later. The update with zero time hands the
        // deleted effect back for reuse while that load is still under way, so the second call
        // gets the same object.
        SpEffectObject first = Effects.CreateEffectObj(Lasting, "", Model)!;
        Effects.DelEffectObj(first);
        Effects.OnUpdate(0f);
        SpEffectObject second = Effects.CreateEffectObj(Brief, "", Model)!;
        Assert.Same(first, second);
        StepUntil(() => second.GoRender != null);
        // Five more steps give the older Glow load time to finish; it must neither join Brief
        // under the holder nor stay behind as a root of its own.
        Step(5);
        Assert.Equal("Brief", second.GameObj!.Children.Single().Name);
        Assert.DoesNotContain(Scenes.AllRoots(), root => root.Name == "Glow");
    }

    [Fact]
    public void A_missing_row_gives_nothing_and_a_missing_template_an_effect_without_render()
    {
        Assert.Null(Effects.CreateEffectObj(1, Pool, Model));
        SpEffectObject effect = Create(Lost);
        // A failed load does not end the effect: after 20 eighths it still counts, with a null
        // render.
        Eighths(20);
        Assert.Equal((null, 1), (effect.GoRender, CountOf(Lost)));
        Assert.Contains(LogLines, line => line.Contains("effect/absent", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void An_effect_goes_with_the_object_that_stands_for_it()
    {
        // The Loose effect is no child of the root, so it would outlive it; the component is what
        // ties the two together.
        _root.Add<SpEffObjMono>().Init(Create(Loose));
        _root.DestroyNow();
        Step();
        Assert.Empty(Effects.Effects);
    }

    [Fact]
    public void The_stand_alone_scene_runs_effects_without_the_game_loop()
    {
        // Without the loop object, RoleFxMain has to drive the updates. Brief ran out within 12
        // eighths above, so 14 are enough at normal scale.
        Scenes.Find("loop")!.DestroyNow();
        _root.Add<RoleFxMain>();
        Create(Brief);
        Eighths(14);
        Assert.Empty(Effects.Effects);
    }

    /// <summary>
    /// The null-forgiving mark holds for rows that exist; the test of a missing row calls
    /// CreateEffectObj itself, because that returns null.
    /// </summary>
    private SpEffectObject Create(int row, int owner = 0) => Effects.CreateEffectObj(row, Pool, Model, owner, _root)!;
}
