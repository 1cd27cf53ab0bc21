namespace Marchlands;

/// <summary>Foot soldiers and riders charge. Each soldier finds its own way to the target.</summary>
public sealed class TroopStateMelee : TroopStateAdvance
{
    protected override void Spread(EntityTroop troop)
    {
        base.Spread(troop);
        SpEffectMgr.Instance.DelEntityEffect(troop.Id, SlgDef.KnightChargeEffId, clear: false);
    }
}
