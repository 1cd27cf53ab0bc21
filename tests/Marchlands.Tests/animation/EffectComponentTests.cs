/*
 * Runs effect components on a single scene node and reads back what they leave on meshes,
 * renderers, emitters and transforms. Each test adds its component to the node, moves time with
 * Step or StepFor and then compares. The expected numbers depend on the step length, since several
 * components are checked in the middle of their run. The test framework builds a new instance for
 * each case, so no case sees components left by another.
 */
namespace Marchlands.Tests;

public sealed class EffectComponentTests : ClientTest
{
    private readonly SceneObject _node;

    public EffectComponentTests() => _node = new SceneObject("effect");

    // Eight frames in two rows, a frame a step.
    [Theory]
    [InlineData(0, 0, 0, 5, 0.25f, 0f)]
    [InlineData(1, 0, 0, 1, 0.5f, 0.5f)]
    [InlineData(0, 1, 0, 5, 0.25f, 0.5f)]
    [InlineData(0, 0, 0, 10, 0.75f, 0f)]
    [InlineData(0, 0, 2, 10, 0.5f, 0.5f)]
    [InlineData(0, 0, 2, 18, 0.75f, 0f)]
    [InlineData(0, 0, -1, 18, 0.5f, 0.5f)]
    public void A_flipbook_follows_its_material(int reverseX, int reverseY, int loops, int steps, float x, float y)
    {
        // With _SizeX 2 and _SizeY 4 a frame is a quarter wide and half high, and the first row is
        // the upper one. Step 5 is thus column 1 of the lower row, (0.25, 0). A _LoopNum of 0
        // holds frame 7 after one pass, 2 holds it after two, and -1 goes on: step 18 shows frame
        // 2.
        var material = new Material();
        (string, float)[] values =
        [
            ("_SizeX", 2), ("_SizeY", 4), ("_Speed", 8), ("_ImageNum", 8),
            ("_ReverseX", reverseX), ("_ReverseY", reverseY), ("_LoopNum", loops),
        ];
        Array.ForEach(values, value => material.SetFloat(value.Item1, value.Item2));
        MeshRenderer quad = _node.Add(new MeshRenderer { Material = material });
        _node.Add<EffectUVPPT>();
        Step(steps, 0.125f);
        Assert.Equal(new Vector2(x, y), quad.Mesh!.Uvs[0]);
    }

    [Fact]
    public void A_colour_tween_ends_on_its_end_look_and_keeps_its_callback()
    {
        Renderer renderer = new SceneObject("body", _node).Add<SpriteRenderer>();
        var tween = _node.Add(
            new RenderPropColorTween { FindChildRender = true, duration = 1, EndColor = new Color(1, 1, 1, 0.5f), EndRate = 0 });
        // Null means that no colour was ever written, which differs from a written white.
        Vector4? Look() => renderer.Overrides.TryGet("_Color", out ShaderValue value) ? value.Numbers : null;
        List<Vector4?> ends = [];
        tween.DoColor(() => ends.Add(Look()));
        Step(2, 0.25f);
        // Half a second is half the way: alpha is between 1 and 0.5, so 0.75, and the rate has
        // fallen to 0.5. The rate scales red, green and blue but not alpha.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 0.75f), Look());
        Step(8, 0.25f);
        // Starting without an argument keeps the callback given before, which is why the end look
        // is recorded twice.
        tween.DoColor();
        Step(8, 0.25f);
        Assert.Equal([new Vector4(0, 0, 0, 0.5f), new Vector4(0, 0, 0, 0.5f)], ends);

        tween.DoColor();
        tween.StopColor();
        // Rest writes white back, and the stopped run must not call back, so the count stays at 2.
        tween.Rest();
        Step(8, 0.25f);
        Assert.Equal((Vector4.One, 2), (Look(), ends.Count));
    }

    [Fact]
    public void A_float_tween_stops_short_of_its_end_and_runs_without_a_renderer()
    {
        var tween = _node.Add(new RenderPropFloatTween { duration = 1, EndFloat = 8 });
        tween.DoColor();
        Step(4, 0.3125f);
        // The steps reach 0.3125, 0.625, 0.9375 and 1.25 seconds. The third writes 0.9375 * 8 =
        // 7.5, and the fourth is past the duration and ends the work without writing 8.
        Assert.Equal((7.5f, false), (tween.NowFloat, tween.InWork));
    }

    [Theory]
    [InlineData(10, 2, 5, 2)]
    [InlineData(0, 0, 0, 6000)]
    [InlineData(-300, 0, 0, 32767)]
    public void The_siege_sorts_by_place(float x, float y, float z, int order)
    {
        Renderer renderer = _node.Add<SpriteRenderer>();
        _node.Add<SortByPosXZ>();
        _node.Position = new Vector3(x, y, z);
        Step();
        // The far left place is held at 32767, the top of the signed 16-bit range.
        Assert.Equal(order, renderer.SortingOrder);
    }

    [Fact]
    public void The_battle_sorts_what_was_there_when_it_woke_and_clamps_only_the_renderers()
    {
        Renderer early = _node.Add<SpriteRenderer>();
        SortByPos sorter = _node.Add<SortByPos>();
        Renderer late = _node.Add<SpriteRenderer>();
        _node.Position = new Vector3(-300, 0, 0);
        Step();
        // The component's own SortOrder keeps the full 40000 while the renderer gets 32767. The
        // renderer added after the sorter is not in its set and keeps 0.
        Assert.Equal((40000, 32767, 0), (sorter.SortOrder, early.SortingOrder, late.SortingOrder));
    }

    [Fact]
    public void A_new_object_scale_also_scales_the_particles_from_their_first_sizes()
    {
        var emitter = _node.Add(new ParticleEmitter { StartSize = 3, VelocityScale = 0.5f });
        AEEffect effect = _node.Add<AEEffect>();
        Step();
        effect.particleScale = 5;
        effect.UpdateScale();
        effect.transformScale = 2;
        effect.UpdateScale();
        // Sizes are worked out from the first values, not the current ones: 3 * 2 = 6, although
        // the scale of 5 was applied in between. The new transform scale also overwrites
        // particleScale.
        Assert.Equal((2, 2, 6, 2, 1),
            (effect.particleScale, _node.LocalScale.Z, emitter.StartSize, emitter.LengthScale, emitter.VelocityScale));
    }

    [Fact]
    public void A_bent_move_passes_its_bend_point()
    {
        _node.Add(new CustomEffectMove { CurveOffset = 2, Duration = 4 }).StartMove(Vector3.Zero, new Vector3(4, 2, 5));
        float nearest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            Step();
            // The place is sampled once a step, so the nearest sample may miss the bend point
            // slightly; hence the wider tolerance here than for the end place.
            nearest = MathF.Min(nearest, Vector3.Distance(_node.Position, new Vector3(4, 1, 0)));
        }

        Assert.InRange(nearest, 0, 0.05f);
        Assert.InRange(Vector3.Distance(_node.Position, new Vector3(4, 2, 5)), 0, 1e-4f);
    }

    [Fact]
    public void The_screen_is_copied_only_for_a_while_after_a_reset_and_at_the_screens_size()
    {
        Camera camera = new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>();
        ScreenDistortion distortion = _node.Add<ScreenDistortion>();
        Step();
        Assert.False(distortion.Enabled);

        distortion.ResetEnable();
        Screen.SetResolution(800, 600);
        StepFor(1.4f);
        // The resolution changes after the reset, yet the copy is a quarter of the new size: 800 /
        // 4 by 600 / 4. The null target shows that the camera is not left drawing into a texture.
        Assert.Equal((true, new Vector2(200, 150), null), (distortion.Enabled, distortion.source!.Size, camera.Target));
        // This brings the time since the reset to 1.6 seconds, so the copying ends somewhere
        // between 1.4 and 1.6.
        StepFor(0.2f);
        Assert.False(distortion.Enabled);
    }
}
