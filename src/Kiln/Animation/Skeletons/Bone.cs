namespace Kiln;

/// <summary>A joint of a <see cref="Skeleton"/> in its setup pose, relative to its parent.</summary>
public class Bone
{
    public string Name { get; set; } = "";

    /// <summary>The name of a bone listed earlier; null for none.</summary>
    public string? Parent { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Angle { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;
}
