/*
 * Checks the order in which a cut scene starts and ends its clips. NotingClip writes "+name" and
 * "-name" into the list that the Finished handler also writes to, so one joined string shows the
 * whole sequence.
 */
namespace Kiln.Tests;

public sealed class CutSceneTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void AClipEndsBeforeItsSuccessorPlaysAndOneBetweenTwoFramesIsNotLost()
    {
        // Given out of order on purpose. The frame ending at 0.25 s passes both the end of "a" and
        // the start of "b" at 0.2 s; "blink" lies wholly between the frames at 0.375 s and 0.5 s.
        CutScene scene = Play(Clip("b", 0.2f, 0.2f), Clip("a", 0, 0.2f), Clip("blink", 0.41f, 0.01f));

        Step(8, 0.125f);

        Assert.Equal("+a -a +b -b +blink -blink finished", string.Join(' ', _calls));
        Assert.False(scene.IsPlaying);
    }

    [Fact]
    public void HidingItPausesTheRunningClipWithoutFinishingAndShowingItStartsOver()
    {
        CutScene scene = Play(Clip("a", 0, 5), Clip("b", 4, 1));
        Step(3);

        // Hiding must add "-a" but no "finished"; showing it again gives a second "+a".
        scene.Node.Active = false;
        Step(3);
        scene.Node.Active = true;
        Step();

        Assert.Equal("+a -a +a", string.Join(' ', _calls));
    }

    private NotingClip Clip(string name, float start, float duration) => new(name, _calls) { Start = start, Duration = duration };

    private CutScene Play(params CutSceneClip[] clips)
    {
        CutScene scene = new SceneObject("scene").Add(new CutScene { Clips = [.. clips] });
        scene.Finished += () => _calls.Add("finished");
        return scene;
    }

    private sealed class NotingClip(string name, List<string> calls) : CutSceneClip
    {
        public override void Played(int frameId) => calls.Add("+" + name);

        public override void Paused() => calls.Add("-" + name);
    }
}
