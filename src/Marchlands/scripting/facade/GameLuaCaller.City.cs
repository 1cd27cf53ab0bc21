/*
 * Passes script calls about the city on to three singletons: InnerCityCamera for the camera,
 * CityDrillGroundMgr for the drill ground's soldiers and lord, and HeroManager for the hero scene
 * and its UI. Nothing is checked or kept here, so tables and indexes arrive there as the script
 * gave them.
 */
using Kiln.Lua;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static bool IsCityCameraEnable() => InnerCityCamera.Instance.IsCameraEnable();

    public static void SetTouchCameraEnable(bool enabled) => InnerCityCamera.Instance.SetTouchCameraEnable(enabled);

    public static void ShowSoldierV2(LuaTable? soldierArr) => CityDrillGroundMgr.Instance.ShowSoldierV2(soldierArr);

    public static void ShowRunSolider(int soliderType) => CityDrillGroundMgr.Instance.ShowRunSolider(soliderType);

    public static void ResetSolider(int soliderType, int num, bool playAtk)
    {
        // The reset goes first, so that the attack state is requested after it and not before.
        // With (2, 5, true), type 2 is reset with 5 and then PlayAtkState(2) is called; with false
        // only the reset happens.
        CityDrillGroundMgr.Instance.ResetSolider(soliderType, num);
        if (playAtk)
            CityDrillGroundMgr.Instance.PlayAtkState(soliderType);
    }

    public static void ShowDrillGroundLord(string path, int frameId) =>
        CityDrillGroundMgr.Instance.ShowDrillGroundLord(path, frameId);

    public static void LoadHeroScence(LuaTable? heroTable, int curIndex) =>
        HeroManager.Instance.LoadHeroScence(heroTable, curIndex);

    public static void CloseHeroScence() => HeroManager.Instance.CloseHeroScence();

    public static void OnOpenHeroUi() => HeroManager.Instance.OnOpenHeroUi();

    public static void OnCloseHeroUi() => HeroManager.Instance.OnCloseHeroUi();
}
