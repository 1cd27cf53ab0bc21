namespace Kiln;

/// <summary>What a <see cref="ClipTrack"/> changes, and the numbers that each of its keys holds after the time.</summary>
public enum TrackProperty
{
    /// <summary>Local x, y and z.</summary>
    Position,

    /// <summary>Local Euler degrees about x, y and z.</summary>
    Rotation,

    /// <summary>Degrees about z.</summary>
    Angle,

    /// <summary>Local x, y and z, or one number for all three.</summary>
    Scale,

    /// <summary>Red, green, blue and alpha of the renderer.</summary>
    Color,

    Alpha,

    /// <summary>1 to show the object, 0 to hide it. It steps from key to key.</summary>
    Active,

    /// <summary>
    /// An index into the track's sprites. It steps from key to key; with no keys, the sprites share the clip evenly.
    /// </summary>
    Sprite,
}
