namespace Kiln;

/// <summary>A component that wants to know when a body enters one of the flat trigger colliders on its object.</summary>
public interface IZoneListener
{
    /// <summary>Called after the fixed step in which the overlap began. It may move or destroy anything.</summary>
    void ZoneEntered(FlatCollider visitor);
}
