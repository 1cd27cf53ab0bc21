using Kiln.Ui;

namespace Sample.Demo;

/// <summary>A text as the screen shows it: its letters, the plate that carries it if any, and the button that it names.</summary>
internal sealed record ShownLabel(UiText Text, Rect Ink, Rect? Plate, UiButton? Button)
{
    // Two plates closer than this read as one label, or as touching.
    private const float PlateGap = 6f;

    // The pictures of the letters carry a soft edge of a pixel or two around them, which is no collision.
    private const float InkSlack = 2f;

    /// <summary>The plate, or the letters of a text that has none.</summary>
    public Rect Shape => Plate ?? Ink;

    public bool Collides(ShownLabel other) => Plate is { } plate && other.Plate is { } otherPlate
        ? Grown(plate, PlateGap / 2).Overlaps(Grown(otherPlate, PlateGap / 2))
        : Grown(Shape, -InkSlack).Overlaps(Grown(other.Shape, -InkSlack));

    /// <summary>Whether the letters, and the plate if any, lie within a rectangle of the screen.</summary>
    public bool IsInside(Rect outer) =>
        Shape.X >= outer.X - InkSlack && Shape.Y >= outer.Y - InkSlack
        && Shape.XMax <= outer.XMax + InkSlack && Shape.YMax <= outer.YMax + InkSlack;

    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
