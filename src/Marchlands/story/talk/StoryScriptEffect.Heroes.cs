/*
 * Animates the heroes that NormalStoryMgr hands over in a dictionary keyed by place. A script
 * command passes through AcceptHero, which yields the living hero and the split parameters, then
 * starts a tween whose end calls EffectFinish. The manager waits for one such call per command of
 * a group, so a path that starts no tween for an accepted command has to call it at once.
 * DarkOtherHero and CancelDark stand outside this count and only switch heroes on and off.
 */
using static Marchlands.StoryText;
using Heroes = System.Collections.Generic.IReadOnlyDictionary<int, Kiln.SceneObject>;

namespace Marchlands;

// The commands that act on the hero at a place.
public sealed partial class StoryScriptEffect
{
    private const int AxisY = 1;
    private const float JumpHeight = 50f;
    private const float RiseSeconds = 0.2f;
    private const float FallSeconds = 0.3f;
    private const float ShakeStrength = 20f;
    private const int ShakeVibrato = 60;
    private const float ScaleDelay = 0.1f;

    // The local scale of a hero whom a script calls 1.
    private const float FullScale = 0.8f * 100f;

    /// <summary>Shows the speaker of a line and hides the others.</summary>
    public void DarkOtherHero(TalkDetailSt? line, Heroes heroes)
    {
        // A null line matches no place, so it hides all heroes; entries whose object has been
        // destroyed are passed over.
        foreach (var (place, hero) in heroes)
            hero.OrNull()?.Active = place == line?.pos;
    }

    public void CancelDark(Heroes heroes)
    {
        foreach (var hero in heroes.Values)
            hero.OrNull()?.Active = true;
    }

    /// <summary>phase:place:ms</summary>
    public void FadeIn(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(FadeIn), parameters, phase, heroes, 3) is var (hero, args))
            DoFade(hero, FadeType.Show, ToInt(args[2]));
    }

    /// <summary>phase:place:ms</summary>
    public void FadeOut(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(FadeOut), parameters, phase, heroes, 3) is var (hero, args))
            DoFade(hero, FadeType.Hide, ToInt(args[2]));
    }

    /// <summary>phase:place:ms; a jump always takes half a second.</summary>
    public void HeroJump(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(HeroJump), parameters, phase, heroes, 3) is not var (hero, _))
            return;

        // Read before the tween starts, so that the fall returns to the same height: from 10 the
        // hero rises to 60 in 0.2 seconds and is back at 10 after 0.3 more.
        float ground = hero.LocalPosition.Y;
        hero.TweenLocalAxis(AxisY, ground + JumpHeight, RiseSeconds)
            .Then(hero.TweenLocalAxis(AxisY, ground, FallSeconds).SetEase(Ease.InOutBounce))
            .OnComplete(Later(EffectFinish));
    }

    /// <summary>phase:place:ms</summary>
    public void HeroShake(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(HeroShake), parameters, phase, heroes, 3) is var (hero, args))
            hero.TweenShake(ToSeconds(args[2]), ShakeStrength, ShakeVibrato).SetEase(Ease.Linear).OnComplete(Later(EffectFinish));
    }

    /// <summary>phase:place:ms:from:to[:delayMs]</summary>
    public void HeroMove(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(HeroMove), parameters, phase, heroes, 5, orMore: true) is not var (hero, args))
            return;

        // Parsed before anything is started: a malformed number throws to StartCommand, which
        // counts the command itself, and a tween already running would count it a second time.
        var (seconds, from, to) = (ToSeconds(args[2]), ToVector(args[3]), ToVector(args[4]));
        float delay = args.Length > 5 ? ToSeconds(args[5]) : 0f;
        // Earlier tweens are brought to their end first; done after the next line, this could
        // overwrite the starting position.
        Tween.KillAll(hero, complete: true);
        hero.LocalPosition = from;
        hero.TweenLocalPosition(to, seconds).SetDelay(delay).OnComplete(Later(EffectFinish));
    }

    /// <summary>phase:place:ms:from:to</summary>
    public void HeroScale(string parameters, int phase, Heroes heroes)
    {
        if (AcceptHero(nameof(HeroScale), parameters, phase, heroes, 5) is not var (hero, args))
            return;

        // A script's 1 becomes a local scale of 80 and its 0.5 becomes 40.
        var (seconds, from, to) = (ToSeconds(args[2]), ToFloat(args[3]) * FullScale, ToFloat(args[4]) * FullScale);
        // Set ahead of the tween, so the hero already has its starting size during the short
        // delay.
        hero.LocalScale = new Vector3(from, from, 1f);
        hero.TweenScale(new Vector3(to, to, 1f), seconds).SetDelay(ScaleDelay).OnComplete(Later(EffectFinish));
    }

    /// <summary>
    /// Fades through the hero's own colour tween if it can run, else through its first sprite, and
    /// counts the command once either way; 500 milliseconds with Show takes alpha from 0 to 1 in
    /// half a second.
    /// </summary>
    public void DoFade(SceneObject hero, FadeType type, int milliseconds)
    {
        float seconds = milliseconds / 1000f;
        var (from, to) = type == FadeType.Show ? (0f, 1f) : (1f, 0f);

        // The tween of a hidden hero would never tick, and so never count.
        if (hero.ActiveInHierarchy && hero.GetInChildren<RenderPropColorTween>() is { } tween)
        {
            tween.DefaultColor = tween.DefaultColor with { A = from };
            tween.EndColor = tween.EndColor with { A = to };
            tween.duration = seconds;
            tween.DoColor(Later(EffectFinish));
        }
        else if (hero.GetInChildren<SpriteRenderer>(includeInactive: true) is { } sprite)
        {
            SetAlpha(from);
            Tween.Between(sprite, from, to, seconds, SetAlpha).OnComplete(Later(EffectFinish));

            void SetAlpha(double alpha) => sprite.Color = sprite.Color with { A = (float)alpha };
        }
        else
        {
            // With neither component there is nothing to animate, and the group would wait for
            // ever without this call.
            EffectFinish();
        }
    }

    /// <summary>
    /// Null tells the caller to return without counting, since a missing hero has been counted here
    /// already.
    /// </summary>
    private (SceneObject Hero, string[] Args)? AcceptHero(
        string command, string parameters, int phase, Heroes heroes, int count, bool orMore = false)
    {
        if (Accept(command, parameters, phase, count, orMore) is not { } args)
            return null;

        // The dictionary can still hold a hero whose object is destroyed, so finding the key is
        // not enough.
        if (heroes.TryGetValue(ToInt(args[1]), out var hero) && hero.IsAlive())
            return (hero, args);

        EffectFinish();
        return null;
    }
}
