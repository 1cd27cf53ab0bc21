/*
 * Shows a troop camp whose picture depends on its record. Pool fills the object through SetData,
 * AfterInstanceGObj scales the scene object, and BeforeRecover hands the object back, which drops
 * the record. UpdateColor may come at any time between, whether or not the object is realised.
 */
using Client2Server;

namespace Marchlands;

/// <summary>A camp of troops on an otherwise empty tile.</summary>
public class WorldObjectStation : WorldObjectBase, PoolItem<StationLandInfo>
{
    public static readonly WorldDataObjPool<WorldObjectStation, StationLandInfo> Pool =
        new(nameof(WorldObjectStation), PoolCapacity);

    public StationLandInfo? StationInfo;
    public Vector2 MapPos;

    public void SetData(StationLandInfo serverData)
    {
        TakeIntoUse();
        StationInfo = serverData;
        SpriteName = MapModels.StationSprite(serverData);
        MapPos = StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool() => StationInfo = null;

    public override void AfterInstanceGObj() => ObjTrans!.LocalScale = MapDefine.MapGatherIconScale;

    public override void BeforeRecover() => Pool.RecoverItem(this);

    /// <summary>Picks the picture again, after the player's alliance has changed.</summary>
    public void UpdateColor()
    {
        SpriteName = MapModels.StationSprite(StationInfo);
        // An object that is not realised has no renderer to repaint, so changing SpriteName is
        // enough.
        if (!IsRealised)
            return;
        WorldResMgr.Instance.SetSprite(SpriteName, SpriteR, WorldMapLayer.LayerGrass, ObjLevel);
        ObjTrans!.LocalScale = MapDefine.MapGatherIconScale;
    }
}
