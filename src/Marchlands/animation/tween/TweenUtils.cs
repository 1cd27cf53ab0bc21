using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

/// <summary>Starts, chains and stops tweens for the scripts.</summary>
[Publish]
public static class TweenUtils
{
    private const float ShakeReturnSeconds = 0.1f;

    // A UI shake turns about as often as the screen is drawn.
    private const int UiVibrato = 30;

    public static void SetEase(Tween tween, Ease ease) => tween.SetEase(ease);

    /// <summary>A UI tween's function gets its user data, which is then cleared; any other tween's gets nothing.</summary>
    public static void OnComplete(Tween tween, LuaFunction function) =>
        tween.OnComplete(tween.Group == TweenGroup.Ui ? () => HandOverData(tween, function) : function.Call);

    /// <summary>The function gets the table and the user data, which stays.</summary>
    public static void OnComplete(Tween tween, LuaFunction function, LuaTable? luaSelf) =>
        tween.OnComplete(() => function.Call(luaSelf, tween.UserData));

    /// <summary>The function gets the user data, which is then cleared.</summary>
    public static void OnStart(Tween tween, LuaFunction function) => tween.OnStart(() => HandOverData(tween, function));

    /// <summary>The function gets the user data, which is then cleared: only the first update sees it.</summary>
    public static void OnUpdateUiTween(Tween tween, LuaFunction function) => OnUpdate(tween, function);

    /// <summary>The function gets the tween's id (its user data), which is then cleared: only the first update sees it.</summary>
    public static void OnUpdate(Tween tween, LuaFunction function) => tween.OnUpdate(() => HandOverData(tween, function));

    /// <summary>Shakes an object and then moves it back to where it is now.</summary>
    public static Tween ShakePosition(SceneObject tf, float t, float s)
    {
        Vector3 home = tf.LocalPosition;
        return tf.TweenShake(t, s).OnComplete(() => tf.TweenLocalPosition(home, ShakeReturnSeconds));
    }

    public static Tween DOLocalMove(SceneObject tf, Vector3 end, float t) => tf.TweenLocalPosition(end, t);

    public static Tween DoCameraSize(Camera camera, float endValue, float time) =>
        Tween.To(camera, () => camera.OrthographicSize, size => camera.OrthographicSize = size, endValue, time);

    public static Tween DOPath(SceneObject tf, Vector3[] points, float duration) =>
        tf.TweenPath(points, duration).SetEase(Ease.InOutSine);

    public static void PlayForward(Tween tween) => tween.PlayForward();

    public static void PlayBackwards(Tween tween) => tween.PlayBackwards();

    public static void Pause(Tween tween) => tween.Pause();

    public static void Play(Tween tween) => tween.Play();

    public static void Restart(Tween tween) => tween.Restart();

    public static bool IsPlaying(Tween? tween) => tween is { IsPlaying: true };

    public static void SetAutoKill(Tween tween, bool autoKill) => tween.SetAutoKill(autoKill);

    public static void KillTween(Tween? tween, bool callComp) => tween?.Kill(callComp);

    public static TweenSequence CreateSequence() => new();

    public static void KillSequence(TweenSequence? sequence) => sequence?.Kill();

    public static void KillUiTween(object? target) => Tween.KillAll(target, group: TweenGroup.Ui);

    /// <summary>Shakes a UI object's position about a start value.</summary>
    public static Tween Shake(UiObject target, Vector3 startValue, float amplitude, float duration)
    {
        var shake = new Shake(duration, new Vector3(amplitude, amplitude, 0f), UiVibrato);
        return new Tween(target, duration, null, t => target.Position = (startValue + shake.At(t)).XY())
            .SetEase(Ease.Linear).SetGroup(TweenGroup.Ui);
    }

    /// <summary>Tweens "_TintColor" of the object's own material.</summary>
    public static void TweenColor(SceneObject? tf, float duration, Color target)
    {
        if (tf?.Get<Renderer>()?.OwnMaterial is not { } material)
            return;
        Light(Tween.To(tf, Read, color => material.SetColor(Shader.TintColor, color), target, duration));

        Color Read() => material.Has(Shader.TintColor) ? material.GetColor(Shader.TintColor) : Color.White;
    }

    public static void TweenTransformScale(SceneObject? tf, float duration, Vector3 target) =>
        Light(tf.OrNull()?.TweenScale(target, duration));

    public static void TweenTransformPos(SceneObject? tf, float duration, Vector3 target) =>
        Light(tf.OrNull()?.TweenLocalPosition(target, duration));

    public static void KillLightTweens(SceneObject? tf) => Tween.KillAll(tf.OrNull(), group: TweenGroup.Light);

    private static void Light(Tween? tween) => tween?.SetEase(Ease.Linear).SetGroup(TweenGroup.Light);

    private static void HandOverData(Tween tween, LuaFunction function)
    {
        function.Call(tween.UserData);
        tween.UserData = null;
    }
}
