namespace Marchlands;

/// <summary>The city wall: the target of every monster, and the line that they walk to.</summary>
public sealed class EntitySiegeWall() : SiegeScenery(SiegeDef.SiegeEntityType.Wall)
{
    /// <summary>On the wall's line at the attacker's own depth, so that monsters walk straight along x.</summary>
    public override Vector3 GetClosePos(Vector3 from) => GoRoot.IsAlive() ? new Vector3(GoRoot.Position.X, 0f, from.Z) : from;
}
