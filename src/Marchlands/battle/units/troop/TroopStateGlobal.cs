namespace Marchlands;

/// <summary>Does nothing, and is in no troop's table.</summary>
public sealed class TroopStateGlobal : EntityState<EntityTroop>;
