using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    /// <summary>
    /// Loads an effect under a scene object. With autoDel it lives for duartion seconds, or with 0 for its "times".
    /// </summary>
    public static void AddEffById(
        string effectId, SceneObject? goParent, Vector3 offset, float scale, bool autoDel, float duartion,
        LuaFunction? delLuaFunc, LuaTable? delLuaTab, LuaFunction? ldoneLuaFunc, string? sortingLayerName) =>
        EffectMgr.Instance.AddEffById(
            effectId, goParent, offset.X, offset.Y, offset.Z, scale, autoDel, duartion,
            delLuaFunc, delLuaTab, ldoneLuaFunc, sortingLayerName);

    /// <summary>The same inside a UI component, in its child "Effect". Offset and scale are in UI units.</summary>
    public static void AddUIEffById(
        string effectId, UiComponent? goParent, Vector3 offset, float scale, bool autoDel, float duartion,
        LuaFunction? delLuaFunc, LuaTable? delLuaTab, LuaFunction? ldoneLuaFunc, string? sortingLayerName, bool maskEnable) =>
        EffectMgr.Instance.AddUIEffById(
            effectId, goParent, autoDel, delLuaFunc, delLuaTab, ldoneLuaFunc, sortingLayerName,
            offset.X, offset.Y, offset.Z, scale, duartion, maskEnable);

    public static void RemoveEffect(string effectId, SceneObject? goParent) =>
        EffectMgr.Instance.RemoveEffect(effectId, goParent);

    public static bool HaveEffect(string effectId, SceneObject? goParent) => EffectMgr.IsHaveEffectObject(goParent, effectId);

    /// <summary>Plays an animation of the object's skeleton from its beginning, even if it is playing.</summary>
    public static void PlaySkeletonAnimation(SceneObject? go, string clipName, bool bLoop)
    {
        if (go?.Get<SkeletonRenderer>() is not { } skeleton)
            return;
        skeleton.Enabled = true;
        skeleton.Play(clipName, bLoop);
    }
}
