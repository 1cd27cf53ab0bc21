/*
 * Moves and tints the story scene's background and plays clips on its camera. As with the hero
 * commands, MoveBg and PlayAni report through EffectFinish, at once when their target is gone and
 * otherwise when their tween ends; DarkBg takes effect immediately and reports nothing.
 */
using static Marchlands.StoryText;

namespace Marchlands;

// The commands that act on the background and the camera of the story scene.
public sealed partial class StoryScriptEffect
{
    private const float BgMoveDelay = 2f;
    private const float BgHoldSeconds = 3f;
    private const float AniCheckDelay = 6f;
    private const float AniCheckSeconds = 20f;
    private const float WidthAfterAni = 1680f;

    public Color TmpDarkBg = new(0.6f, 0.6f, 0.6f, 1f);

    public void DarkBg(SceneObject? background, bool dark) =>
        background.OrNull()?.Get<SpriteRenderer>()?.Color = dark ? TmpDarkBg : Color.White;

    /// <summary>phase:ms:from:to</summary>
    public void MoveBg(string parameters, int phase, SceneObject? background)
    {
        if (Accept(nameof(MoveBg), parameters, phase, 4) is not { } args)
            return;

        if (!background.IsAlive())
        {
            EffectFinish();
            return;
        }

        var (seconds, from, to) = (ToSeconds(args[1]), ToVector(args[2]), ToVector(args[3]));
        background.LocalPosition = from;
        // The second tween goes nowhere and only holds the picture, so a move of 1000 milliseconds
        // counts as finished after 2 + 1 + 3 = 6 seconds.
        background.TweenLocalPosition(to, seconds).SetDelay(BgMoveDelay).SetEase(Ease.Linear)
            .Then(background.TweenLocalPosition(to, BgHoldSeconds))
            .OnComplete(Later(EffectFinish));
    }

    /// <summary>phase:camera:clip</summary>
    public void PlayAni(string parameters, int phase, Camera? camera)
    {
        // Thrown before anything is counted; StartCommand catches it, logs a warning and counts
        // the command.
        if (parameters.Split(':') is not [var itsPhase, var target, var clip, ..])
            throw new FormatException("playAni takes a phase, a target and a clip.");

        if (ToInt(itsPhase) != phase || target != "camera" || !camera.IsAlive()
            || camera.Node.Get<ClipPlayer>() is not { } player)
        {
            EffectFinish();
            return;
        }

        player.Enabled = true;
        player.Play(clip);

        // The watch also ends by itself, so that an endless clip does not hold the talk for ever.
        var watch = Tween.Timer(camera, AniCheckSeconds).SetDelay(AniCheckDelay);
        watch.OnUpdate(() =>
        {
            // The callback is removed before the kill, so completing cannot enter it again; the
            // completion handler below then runs early instead of after the full 6 + 20 seconds.
            if (!player.IsPlaying && !watch.IsComplete)
                watch.OnUpdate(null).Kill(complete: true);
        });
        watch.OnComplete(Later(() =>
        {
            player.Stop();
            // The clip may have left the camera elsewhere, so it is centred again with its depth
            // kept.
            camera.Node.LocalPosition = new Vector3(0f, 0f, camera.Node.LocalPosition.Z);
            camera.OrthographicSize = GameUtil.ComputeCameraSizeByWidth(WidthAfterAni);
            EffectFinish();
        }));
    }
}
