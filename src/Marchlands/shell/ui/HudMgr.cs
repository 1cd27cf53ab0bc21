using Kiln.Ui;

namespace Marchlands;

/// <summary>Keeps UI objects, such as name plates and bars, over points of the scene.</summary>
public sealed class HudMgr : Singleton<HudMgr>
{
    public readonly Dictionary<UiObject, Hud> HudDic = [];
    public readonly Dictionary<UiObject, StableHud> StableHudDic = [];

    public void AddBattleHud(UiObject hudObj, SceneObject? dstObj, Vector3 offSet = default) =>
        HudDic[hudObj] = new Hud(hudObj, dstObj, offSet);

    public void DelBattleHud(UiObject hudObj) => HudDic.Remove(hudObj);

    /// <summary>Keeps a UI object over the point at which the scene object is now.</summary>
    public void AddStableHud(UiObject hudObj, SceneObject dstObj) =>
        StableHudDic[hudObj] = new StableHud(hudObj, dstObj.Position);

    public void DelStableHud(UiObject hudObj) => StableHudDic.Remove(hudObj);

    public void Init()
    {
        HudDic.Clear();
        StableHudDic.Clear();
    }

    /// <summary>Places every HUD; it runs once a frame, after the scene has moved.</summary>
    public void LateUpdate()
    {
        if (HudDic.Count + StableHudDic.Count == 0 || Camera.Main is not { } camera)
            return;

        foreach (var hud in HudDic.Values)
        {
            if (hud.DstObj.IsAlive())
                Place(hud.HudObj, hud.DstObj.Position + hud.OffSet, camera);
        }

        foreach (var hud in StableHudDic.Values)
            Place(hud.HudObj, hud.DstObj, camera);
    }

    private static void Place(UiObject hud, Vector3 worldPoint, Camera camera)
    {
        if (hud.Parent is not { } parent)
            return;
        var pixel = camera.WorldToScreen(worldPoint);
        hud.Position = parent.GlobalToLocal(new Vector2(pixel.X, Screen.Height - pixel.Y));
    }

    /// <summary>A HUD that follows a scene object.</summary>
    public sealed record Hud(UiObject HudObj, SceneObject? DstObj, Vector3 OffSet);

    /// <summary>A HUD over a fixed point of the world.</summary>
    public sealed record StableHud(UiObject HudObj, Vector3 DstObj);
}
