using Client2Server;

namespace Marchlands;

/// <summary>A tile of a player's territory: nothing but an effect, for as long as it is held.</summary>
public class WorldObjectBelong : WorldObjectBase, PoolItem<BelongLandInfo>
{
    public static readonly WorldDataObjPool<WorldObjectBelong, BelongLandInfo> Pool =
        new(nameof(WorldObjectBelong), PoolCapacity);

    public BelongLandInfo? BelongInfo;
    public Vector2 MapPos;

    public void SetData(BelongLandInfo serverData)
    {
        TakeIntoUse();
        BelongInfo = serverData;
        SpriteName = MapDefine.Blank;
        MapPos = StandOn(serverData.TileId);
    }

    public void AfterIntoObjectPool() => BelongInfo = null;

    public override void AfterInstanceGObj() => ShowEffectUntil(TileEffects.Territory, BelongInfo!.BelongOverTime);

    public override void BeforeRecover() => Pool.RecoverItem(this);
}
