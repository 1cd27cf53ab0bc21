/*
 * Puts buildings on the numbered slots under _buildPosition and changes how they look. SetModel
 * empties the slot, starts a load through InnerCityResMgr, and PlaceBuilding finishes the work
 * when the copy arrives. Since loads end late and in any order, each remembers _life and its
 * slot's clear count from the start and is dropped if either has changed. Two counters tell when
 * the scripts can be sent BuildingLoadFinish.
 */
namespace Marchlands;

public sealed partial class InnerCityMgr
{
    internal const string BuildMark = "Build_";

    private const string SlotError = "positionIndex Error";
    /// <summary>
    /// Equals 100 units of height in GetSortingOrder. At X 0, a wall at Y 50 gets 5000 + 10000 =
    /// 15000 and still draws over a building at Y 0 with 10000.
    /// </summary>
    private const int WallOrderOffset = 10000;
    private const float BounceHeight = 0.1f;
    private const float BounceSeconds = 0.075f;

    /// <summary>
    /// Loads begun since the last tear-down; _buildingNum counts those that have ended, failed and
    /// dropped ones included.
    /// </summary>
    private int _buildingMax;
    private int _buildingNum;

    // A load is dropped on arrival when, since it began, the city was torn down or its slot was cleared.
    private readonly Dictionary<int, int> _timesCleared = [];
    /// <summary>
    /// Raised by OnDestroy, which makes every load begun before it stale.
    /// </summary>
    private int _life;

    /// <summary>Replaces the building on a slot. Of overlapping loads the later completion stands.</summary>
    public void SetModel(int positionIndex, string modelName, bool grey)
    {
        if (FindSlot(positionIndex) is not { } slot)
        {
            Log.Error($"{SlotError}:{CityUtil.Digits(positionIndex)}");
            return;
        }

        RemoveBuilding(slot);
        RemoveBuildingIcons(positionIndex);
        // Counted before the load starts, so that a callback that came at once could not find more
        // loads ended than begun.
        _buildingMax++;
        (int life, int timesCleared) = (_life, _timesCleared.GetValueOrDefault(positionIndex));
        InnerCityResMgr.Instance.SetBuildingGo(modelName, (building, _) =>
        {
            // A load from before the tear-down must not be counted, because the counters have been
            // reset since.
            if (life != _life)
            {
                building?.DestroyNow();
                return;
            }

            // If SetModel noted 0 clears and ClearModel has made it 1, the copy is destroyed. It
            // is still counted below, or the finish would never be reported.
            if (timesCleared != _timesCleared.GetValueOrDefault(positionIndex))
                building?.DestroyNow();
            else if (building is not null)
                PlaceBuilding(building, slot, modelName, grey);
            _buildingNum++;
            CheckBuildingLoadIsFinish();
        });
    }

    /// <summary>Removes a slot's building, one that is still loading too, and the icons that belong to it.</summary>
    public void ClearModel(int positionIndex)
    {
        if (RequireSlot(positionIndex) is not { } slot)
            return;

        // Must rise even when the slot looks empty, since a load may be on its way.
        _timesCleared[positionIndex] = _timesCleared.GetValueOrDefault(positionIndex) + 1;
        RemoveBuilding(slot);
        RemoveBuildingIcons(positionIndex);
    }

    public SceneObject? GetPositionIndexObject(int positionIndex) => _buildPosition is null ? null : RequireSlot(positionIndex);

    /// <summary>Flashes and bounces a slot, or stops the flash.</summary>
    public void SelectedOrClearBuild(int positionIndex, bool isSelected)
    {
        if (RequireSlot(positionIndex) is not { } slot || !BuildingsOf(slot).Any())
            return;

        if (!isSelected)
        {
            slot.StopMpbTween(RpbTweenName.cHurt);
            return;
        }

        slot.DoMpbTween(RpbTweenName.cHurt);

        // A bounce that began in mid-air would end there.
        Tween.KillAll(slot, complete: true);
        // Goes up 0.1 and back down, 0.075 seconds each way, so the slot ends where it began.
        slot.TweenLocalAxis(1, slot.LocalPosition.Y + BounceHeight, BounceSeconds).SetLoops(2, yoyo: true);
    }

    public void SetBuildingGrey(int positionIndex, string modelName, bool isGrey)
    {
        if (RequireSlot(positionIndex) is not { } slot)
            return;

        foreach (SceneObject building in BuildingsOf(slot))
            SetGrey(building, modelName, isGrey);
    }

    public void ShowHideBuildAni(int positionIndex, bool isShow)
    {
        if (GetPositionIndexObject(positionIndex) is not { } slot)
            return;

        foreach (SceneObject building in BuildingsOf(slot))
            building.Find("anis")?.Active = isShow;
    }

    /// <summary>
    /// The order comes from the world position at the time of the call; an object that moves later
    /// needs another call.
    /// </summary>
    public void SetLayerAndOrder(SceneObject? target, string layer, int orderAdd)
    {
        if (target?.Get<Renderer>() is { } renderer)
            SetRender(renderer, target, layer, orderAdd);
    }

    public void SetRender(Renderer renderer, SceneObject target, string layer, int orderAdd)
    {
        renderer.SortingLayer = layer;
        renderer.SortingOrder = orderAdd + CityUtil.GetSortingOrder(target.Position);
    }

    /// <summary>Tells the scripts, each time anew, when no building is loading any more.</summary>
    public void CheckBuildingLoadIsFinish()
    {
        // With three loads begun, the third to end reports. A later SetModel makes it 4 against 3,
        // and its end reports again.
        if (_buildingNum >= _buildingMax)
            LuaMgr.Instance.CallFunc("BuildingLoadFinish");
    }

    private static IEnumerable<SceneObject> BuildingsOf(SceneObject slot) =>
        slot.Children.Where(child => child.NameHas(BuildMark));

    private static void RemoveBuilding(SceneObject slot)
    {
        // Icons are left to RemoveBuildingIcons, which also keeps _iconDic in step. The array is
        // needed because destroying a child changes the list being walked.
        foreach (SceneObject child in slot.Children.Where(child => !child.NameHas(IconMark)).ToArray())
            child.DestroyNow();
    }

    private static void SetGrey(SceneObject building, string modelName, bool isGrey)
    {
        // If the atlas lacks the "_grey" picture, the renderer keeps the one it has.
        InnerCityResMgr.Instance.SetSprite(building.Find("buildSp")?.Get<SpriteRenderer>(),
            isGrey ? modelName + "_grey" : modelName);
        building.Find("gizmos")?.Active = !isGrey;
    }

    private SceneObject? FindSlot(int positionIndex) => _buildPosition?.Find(CityUtil.Digits(positionIndex));

    private SceneObject? RequireSlot(int positionIndex)
    {
        SceneObject? slot = FindSlot(positionIndex);
        if (slot is null)
            Log.Error(SlotError);
        return slot;
    }

    private void PlaceBuilding(SceneObject building, SceneObject slot, string modelName, bool grey)
    {
        // Clears again, because an overlapping load may have filled the slot since SetModel
        // emptied it.
        RemoveBuilding(slot);
        building.PlaceOn(slot);
        building.Name = BuildMark + modelName;
        bool isWall = modelName.Contains("wall", StringComparison.Ordinal);
        // A wall keeps the picture of its prefab, whatever grey says.
        if (!isWall)
            SetGrey(building, modelName, grey);

        SetLayerAndOrder(building.Find("buildSp"), CityDefine.BuildLayer, isWall ? WallOrderOffset : 0);
        // Only the first child of each holder is sorted; an empty holder is passed over.
        foreach (SceneObject holder in building.Find("anis")?.Children ?? [])
            SetLayerAndOrder(holder.Children.Count > 0 ? holder.Children[0] : null, CityDefine.BuildAni, 1);
        building.StopMpbTween(RpbTweenName.cHurt);
    }
}
