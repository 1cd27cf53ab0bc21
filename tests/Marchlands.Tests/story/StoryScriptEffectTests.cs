namespace Marchlands.Tests;

public sealed class StoryScriptEffectTests : ClientTest
{
    private readonly StoryScriptEffect _effects = new();
    private readonly SceneObject _hero;
    private readonly Dictionary<int, SceneObject> _heroes = [];
    private int _groupsDone;

    public StoryScriptEffectTests() => _heroes[1] = _hero = new SceneObject("hero");

    [Fact]
    public void AGroupEndsATickAfterItsSlowestCommandAndInTheOtherPhaseAtTheNextTick()
    {
        var sprite = _hero.Add<SpriteRenderer>();
        foreach (var (phase, seconds) in new[] { (1, 0.5f), (2, 0f) })
        {
            Begin(2);
            _effects.FadeIn("1:1:300", phase, _heroes);
            _effects.CallLater("1:500", phase);
            StepFor(seconds);
            Assert.Equal((0, 1f), (_groupsDone, sprite.Color.A));
            Step();
            Assert.Equal(1, _groupsDone);
        }
    }

    [Fact]
    public void AHeroWithAColourTweenFadesByThat()
    {
        var sprite = _hero.Add<SpriteRenderer>();
        var tween = _hero.Add<RenderPropColorTween>();
        Begin(1);

        _effects.FadeOut("1:1:400", 1, _heroes);

        StepFor(0.2f);
        Assert.Equal(0.5f, tween.color.A, 0.1f);
        StepFor(1);
        Assert.Equal((1, 0f, 1f), (_groupsDone, tween.color.A, sprite.Color.A));
    }

    [Fact]
    public void AMoveCompletesTheJumpThatItInterrupts()
    {
        Begin(3);
        _effects.HeroJump("1:1:0", 1, _heroes);
        _effects.HeroMove("1:1:500:0:100_0.5", 1, _heroes);
        _effects.HeroScale("1:1:200:1:1.5", 1, _heroes);
        Assert.Equal(new Vector3(80, 80, 1), _hero.LocalScale);

        StepFor(0.6f);

        Assert.Equal((1, new Vector3(100, 0.5f, 0), new Vector3(120, 120, 1)),
            (_groupsDone, _hero.LocalPosition, _hero.LocalScale));
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 26f)]
    public void ACameraClipCountsOnceItHasStoppedOrOutlastsTheWatch(bool loops, float seconds)
    {
        var camera = _hero.Add<Camera>();
        _hero.Add<ClipPlayer>().Clips["pan"] = new Clip { Length = 1, Loop = loops };
        _hero.LocalPosition = new Vector3(1, 2, -10);
        Begin(1);

        _effects.PlayAni("1:camera:pan", 1, camera);

        StepFor(seconds - 0.1f);
        Assert.Equal(0, _groupsDone);
        StepFor(30);
        Assert.Equal((1, new Vector3(0, 0, -10)), (_groupsDone, _hero.LocalPosition));
        Assert.Equal(GameUtil.ComputeCameraSizeByWidth(1680), camera.OrthographicSize);
    }

    [Fact]
    public void CutSceneClipsFadeByFramesAndTintOnlyWhileTheyPlay()
    {
        var (sprite, mesh) = (_hero.Add<SpriteRenderer>(), new SceneObject("mesh", _hero).Add<MeshRenderer>());
        var listener = new SceneObject("listener").Add<SpriteRenderer>();
        var scene = new SceneObject("scene").Add(new CutScene
        {
            Clips = [new FadePlayable { FadeGameObj = _hero, Duration = 2 },
                new DarkPlayable { DarkGameObj = listener.Node, Duration = 0.3f }],
        });
        scene.Finished += () => _groupsDone++;

        Step(11);
        Assert.Equal(155f / 255, sprite.Color.A, 4);
        Assert.Equal(0.7f, listener.Color.R);
        Step(20);
        Assert.Equal((0f, Color.White), (sprite.Color.A, listener.Color));
        Assert.Equal(-45f / 255, mesh.OwnMaterial.Color.A, 4);

        _hero.DestroyNow();
        StepFor(3);
        Assert.Equal(1, _groupsDone);
    }

    private void Begin(int commands)
    {
        _groupsDone = 0;
        _effects.SetEffWait(() => _groupsDone++, commands);
    }
}
