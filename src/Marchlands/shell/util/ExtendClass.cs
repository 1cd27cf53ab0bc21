using QuickKiln;

namespace Marchlands;

public static class ExtendClass
{
    /// <summary>Puts everything below an object on a render layer; the object keeps its own.</summary>
    public static void SetChildLayer(this SceneObject t, int layer)
    {
        for (int i = 0; i < t.Children.Count; i++)
        {
            t.Children[i].Layer = layer;
            t.Children[i].SetChildLayer(layer);
        }
    }

    /// <summary>Starts the active colour tweens of a name at or below an object.</summary>
    public static void DoMpbTween(this SceneObject? gameObj, string tweenName) =>
        ForEachTween(gameObj, tweenName, static tween => tween.DoColor());

    /// <summary>Stops the active colour tweens of a name at or below an object, and puts their start look back.</summary>
    public static void StopMpbTween(this SceneObject? gameObj, string tweenName) =>
        ForEachTween(gameObj, tweenName, static tween =>
        {
            tween.StopColor();
            tween.Rest();
        });

    private static void ForEachTween(SceneObject? root, string tweenName, Action<RenderPropColorTween> action)
    {
        var tweens = ListPool<RenderPropColorTween>.Get();
        root?.CollectInChildren(tweens);
        foreach (var tween in tweens)
        {
            if (tween.TweenName == tweenName)
                action(tween);
        }

        ListPool<RenderPropColorTween>.Release(tweens);
    }
}
