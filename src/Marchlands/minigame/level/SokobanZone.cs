namespace Marchlands;

/// <summary>Base of the level's parts that react when the role, and nothing else, enters a trigger collider of theirs.</summary>
public abstract class SokobanZone : Component, IZoneListener
{
    void IZoneListener.ZoneEntered(FlatCollider visitor)
    {
        if (visitor.Node.Name == SokobanDef.RoleName)
            OnRoleEntered();
    }

    protected abstract void OnRoleEntered();
}
