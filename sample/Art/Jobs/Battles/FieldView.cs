namespace Sample.Art;

/// <summary>
/// The battlefield as its camera shows it. The attackers march up and to the left, and the wall runs up and to the right.
/// </summary>
internal static class FieldView
{
    /// <summary>Scene units for one unit of a model.</summary>
    public const double ModelScale = 1.35;

    /// <summary>The Euler angles of whatever lies square to the camera.</summary>
    public static readonly double[] Upright = [90, 90, -60];

    /// <summary>
    /// The client's order follows the screen's x. With its sorter switched off, the camera's slight tilt sorts by depth instead.
    /// </summary>
    public static readonly object Unsorted = new { enabled = false };

    /// <summary>The view in which a model's x runs along the wall and its front faces the attackers.</summary>
    public static View Scenery(double pixelsPerUnit) => new(pixelsPerUnit * ModelScale, -43, 30);

    /// <summary>Units right and up on the screen of a place so far towards the defenders, and so far along the wall.</summary>
    public static (double X, double Y) OnScreen(double ahead, double along) =>
        (-0.866 * ahead + 0.906 * along, 0.5 * ahead + 0.423 * along);

    /// <summary>The reverse of <see cref="OnScreen"/>.</summary>
    public static (double Ahead, double Along) OnField(double x, double y) =>
        ((0.906 * y - 0.423 * x) / 0.819, (0.5 * x + 0.866 * y) / 0.819);
}
