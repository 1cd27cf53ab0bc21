namespace Sample.Art;

/// <summary>How a model is looked at. The light always comes from the viewer's upper left.</summary>
/// <param name="Scale">Pixels for one model unit.</param>
/// <param name="Yaw">Degrees that the model is turned: 0 faces the viewer, 90 faces left, 180 away, -90 right.</param>
/// <param name="Pitch">Degrees that the camera looks down; 30 gives 2:1 diamonds.</param>
public sealed record View(double Scale, double Yaw, double Pitch)
{
    /// <summary>Darkness of the shadow on the ground; 0 for none.</summary>
    public double Shadow { get; init; } = 0.36;

    /// <summary>Width in pixels of the dark line round the silhouette.</summary>
    public double Outline { get; init; }

    /// <summary>Whether what lies below y = 0 is hidden, as if in the ground.</summary>
    public bool Grounded { get; init; } = true;

    /// <summary>The pixels to draw, measured right and down from the model's origin; else the picture fits the model.</summary>
    public SKRectI? Window { get; init; }

    /// <summary>The 2:1 view of maps and towns, in which a model's unit square is a diamond of this width in pixels.</summary>
    public static View Isometric(double tileWidth) => new(tileWidth / Math.Sqrt(2), 45, 30);

    /// <summary>An outlined figure on a map, facing down and to the left.</summary>
    public static View Unit(double scale) => new(scale, 45, 30) { Outline = Math.Clamp(scale / 75, 0.8, 2) };

    /// <summary>Seen from the side, facing left, and turned a little so that the face shows.</summary>
    public static View Side(double scale) => Unit(scale) with { Yaw = 62, Pitch = 8, Shadow = 0 };

    /// <summary>A large three-quarter view.</summary>
    public static View Showcase(double scale) => Unit(scale) with { Yaw = 24, Pitch = 12 };
}
