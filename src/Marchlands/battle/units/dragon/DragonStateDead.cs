namespace Marchlands;

/// <summary>The dragon counts as dead. No replay brings it here.</summary>
public sealed class DragonStateDead : EntityState<EntityDragon>;
