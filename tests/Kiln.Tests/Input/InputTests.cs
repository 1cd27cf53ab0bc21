/*
 * Feeds touches and keys through InputFeed and checks what Input reports after each Step, so the
 * place of a Step decides which events share a frame.
 */
namespace Kiln.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void AClickFedWithinOneFrameShowsEveryPhaseAndThenNoTouch()
    {
        InputFeed feed = InputFeed.Current;
        feed.Press(new Vector2(10, 10));
        feed.Move(new Vector2(30, 10));
        // All three events precede the first step, yet they take two frames to show: the press at
        // x 10, then the release at the moved x 30.
        feed.Release();
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Step();
            seen.Add(Input.Touches is [var touch] ? $"{touch.Phase} {touch.Position.X}" : "none");
        }

        Assert.Equal(["Began 10", "Ended 30", "none"], seen);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ASecondFingerCountsOnlyWithMultiTouchAndTheBackgroundCancelsAll(bool multiTouch, int fingers)
    {
        Input.MultiTouch = multiTouch;
        InputFeed.Current.Press(Vector2.Zero);
        InputFeed.Current.Press(Vector2.One, finger: 1);
        InputFeed.Current.KeyDown(Key.W);
        Step();
        Device.NotifyPaused(true);
        Step();
        Assert.Equal(Enumerable.Repeat(TouchPhase.Cancelled, fingers), Input.Touches.ToArray().Select(touch => touch.Phase));
        Assert.False(Input.IsHeld(Key.W));
    }
}
