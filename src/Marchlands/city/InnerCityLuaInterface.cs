/*
 * Forwards script calls to InnerCityMgr, camera moves to InnerCityCamera and the creation of
 * persons to InnerCityResMgr, and keeps no state of its own. Calls that need a slot, an area or
 * the camera take effect only between the city's Init and its tear-down.
 */
using Kiln.Lua;

namespace Marchlands;

/// <summary>The facade through which scripts furnish the inner city. The managers do the work and log the errors.</summary>
[Publish]
public static class InnerCityLuaInterface
{
    private static InnerCityMgr City => InnerCityMgr.Instance;

    /// <summary>
    /// The model name picks both the prefab and, except for walls, the atlas picture, which has
    /// "_grey" added when grey.
    /// </summary>
    public static void SetModel(int positionIndex, string modelName, bool grey) => City.SetModel(positionIndex, modelName, grey);

    public static void ClearModel(int positionIndex) => City.ClearModel(positionIndex);

    /// <summary>
    /// Null without a log before Init; afterwards a missing slot is logged as well.
    /// </summary>
    public static SceneObject? GetPositionIndexObject(int positionIndex) => City.GetPositionIndexObject(positionIndex);

    public static void SetIcon(
        int id, string? spriteName, int positionIndex, Vector3 position, Vector3 rotation, Vector3 scale, string? layer) =>
        City.SetIcon(id, spriteName, positionIndex, position, rotation, scale, layer);

    public static void ChangeMainCameraPosition(Vector3 pos, LuaFunction? onMoveTargetPointFinshed) =>
        InnerCityCamera.Instance.ChangeMainCameraPosition(pos, onMoveTargetPointFinshed);

    public static void UnlockArea(int areaId, bool unlock) => City.UnlockArea(areaId, unlock);

    /// <summary>
    /// Takes a whole resource path, whereas SetModel puts a folder before its name.
    /// </summary>
    public static void SetWallHero(string resAllName) => City.SetWallHero(resAllName);

    public static void SelectedOrClearBuild(int positionIndex, bool isSelected) =>
        City.SelectedOrClearBuild(positionIndex, isSelected);

    public static void SetBuildingGrey(int positionIndex, string modelName, bool isGrey) =>
        City.SetBuildingGrey(positionIndex, modelName, isGrey);

    /// <summary>
    /// Without a table only the persons of area 0 are created.
    /// </summary>
    public static void InitPerson(SceneObject? personRoot, LuaTable? areaTable) =>
        InnerCityResMgr.Instance.LoadAllPerson(personRoot, areaTable);

    public static void ShowHideBuildAni(int positionIndex, bool isShow) => City.ShowHideBuildAni(positionIndex, isShow);

    public static void ShowOrHidePersonIcon(int personId, string iconName, bool isShow) =>
        City.ShowOrHidePersonIcon(personId, iconName, isShow);
}
