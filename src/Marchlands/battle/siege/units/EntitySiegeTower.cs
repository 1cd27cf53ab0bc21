namespace Marchlands;

/// <summary>A defence tower. The siege makes none itself; it is there for a caller that has a scene object for it.</summary>
public sealed class EntitySiegeTower() : SiegeScenery(SiegeDef.SiegeEntityType.WallCrossBow)
{
    public override Vector3 GetClosePos(Vector3 from) => GetPos();
}
