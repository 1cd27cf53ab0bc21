/*
 * Shows a relic as a plain sprite with a level label. SetData takes the sprite name from the
 * relic's config row, and AfterInstanceGObj labels the scene object with that row's subId.
 */
using Client2Server;

namespace Marchlands;

/// <summary>A relic.</summary>
public class WorldObjectRelics : WorldObjectBase, PoolItem<RelicLandInfo>
{
    public static readonly WorldDataObjPool<WorldObjectRelics, RelicLandInfo> Pool = new(nameof(WorldObjectRelics), PoolCapacity);

    private MapModelSt? relicsConfig;

    public void SetData(RelicLandInfo serverData)
    {
        TakeIntoUse();
        relicsConfig = ConfigManager.Instance.GetMapModel(MapDefine.MapTypeRelic, serverData.RelicId);
        // The sprite name stays empty, so no scene object is made and AfterInstanceGObj is not
        // reached without a config.
        if (relicsConfig is null)
        {
            Log.Error($"mapModel 表中找不到遗迹资源配置{serverData.RelicId}");
            return;
        }

        SpriteName = relicsConfig.model;
        StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool()
    {
    }

    public override void AfterInstanceGObj() => ShowLevelLabel(relicsConfig!.subId);

    public override void BeforeRecover() => Pool.RecoverItem(this);
}
