namespace Marchlands;

public sealed partial class StoryWidgetTalk
{
    private const float OpeningSeconds = 7f;
    private const float TitleSeconds = 2.7f;

    public Action? sceneInFinishCb;
    public Action? canShowScreenCb;

    /// <summary>No intro has been shown yet. The first leaves the scene to itself for a while.</summary>
    public bool firstPlay = true;

    /// <summary>Shows a chapter's titles.</summary>
    /// <param name="centerTextPos">Above 0 they stand at the bottom, and otherwise in the centre.</param>
    /// <param name="canShowScreen">Called when the titles have come in.</param>
    public void ShowInScene(string? chapter, string? title, Action? finished, int centerTextPos, Action? canShowScreen)
    {
        (sceneInFinishCb, canShowScreenCb) = (finished, canShowScreen);
        State.Page = centerTextPos <= 0 ? StateInScene : DownText;
        _txtInTitle.Text = Translate(title);
        _txtTopTitle.Text = Translate(chapter);
        _txtInTitle.Alpha = 0f;

        // An intro that this one replaces must not end it early.
        var leaving = Transition("EffectQuitPrelude");
        leaving.Stop();
        Transition("EffectTxtBg").Play(1, OpeningSeconds);
        Transition("EffectInPrelude").Play(1, firstPlay ? OpeningSeconds : 0f, () =>
        {
            canShowScreenCb?.Invoke();
            leaving.Play(1, TitleSeconds, () => sceneInFinishCb?.Invoke());
        });
        firstPlay = false;
    }
}
