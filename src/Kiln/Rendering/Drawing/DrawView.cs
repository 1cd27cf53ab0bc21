namespace Kiln;

/// <summary>From where a renderer is being looked at, for those that turn towards the viewer.</summary>
public readonly record struct DrawView(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    /// <summary>Looks along +z with y up.</summary>
    public static DrawView Front => new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
}
