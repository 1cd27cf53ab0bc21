/*
 * Connects scripts with the loading icon, the scene-switch effect and small helpers for UI
 * objects. The Init calls hand over the UI parts that LoadingMgr and SwitchSceneEffController work
 * with, so they belong before the calls that show something. The other helpers act directly on the
 * object they are given.
 */
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static void InitUILoadingIcon(
        UiObject? objLoadingGroup, UiObject? objCityIcon, UiObject? objQuan, UiObject? objMask) =>
        LoadingMgr.Instance.InitUILoadingIcon(objLoadingGroup, objCityIcon, objQuan, objMask);

    public static void ShowUILoading(bool show) => LoadingMgr.Instance.ShowUILoading(show);

    public static void InitSwitchSceneEff(UiComponent? compRoot, UiComponent? compCantTouch) =>
        SwitchSceneEffController.Instance.InitUIComponent(compRoot, compCantTouch);

    /// <summary>
    /// While no controller exists nothing is shown, and callFunc is not called from here either, so
    /// a script cannot count on it to continue.
    /// </summary>
    public static void ShowSwitchSceneEffect(bool isClose, LuaFunction? callFunc)
    {
        if (SwitchSceneEffController.Exists)
            SwitchSceneEffController.Instance.ShowEffect(isClose, callFunc);
    }

    /// <summary>
    /// Reads as false while no controller exists, the same as when nothing is playing.
    /// </summary>
    public static bool IsPlayingSwitchSceneEffect() =>
        SwitchSceneEffController.Exists && SwitchSceneEffController.Instance.IsPlaying();

    public static bool IsPlayingCloseSwitchSceneEffect() =>
        SwitchSceneEffController.Exists && SwitchSceneEffController.Instance.IsPlayingClose();

    public static void CompDark(UiObject target, bool bDark, bool bCanClick) => UiKitUtil.CompDark(target, bDark, bCanClick);

    public static void SetDefaultFont(string fontName) => UiKitUtil.SetDefaultFont(fontName);

    public static void SetEmoji(UiRichText textField) => textField.Emojis = UIFuncMgr.Instance.emojis;

    /// <summary>The point of the UI's own scene space that lies under a position in the UI root.</summary>
    public static Vector3 UiLocalToGlobal(Vector2 localPos)
    {
        // The UI root measures y from the top and ScreenToWorld from the bottom, hence the flip:
        // on a screen 1080 high, a y of 200 becomes 880.
        var screen = UiRoot.Current.LocalToGlobal(localPos);
        return UiRoot.Current.ScreenToWorld(new Vector2(screen.X, Screen.Height - screen.Y));
    }

    /// <summary>
    /// Scene objects cannot be children of a UI component themselves, so a new graph with a wrapper
    /// carries the object.
    /// </summary>
    public static void AddUI3D(UiComponent compUI, SceneObject goItem) =>
        compUI.AddChild(new UiGraph { Wrapper = new UiSceneWrapper(goItem) });

    public static void ChangeSortOrders(SceneObject? obj, string? sortLayerName, int sortOrder) =>
        SceneObjectUtil.Instance.ChangeRendererLayer(obj, sortLayerName, sortOrder);

    /// <summary>Does nothing; scripts still call it.</summary>
    public static void ChangeUISortOrders(UiComponent? comp, string? sortLayerName, int sortOrder)
    {
    }
}
