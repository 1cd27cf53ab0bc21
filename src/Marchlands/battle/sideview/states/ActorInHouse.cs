namespace Marchlands;

/// <summary>The actor is at home, where only whoever directs it decides what it does.</summary>
public sealed class ActorInHouse : EntityState<EntityActor>;
