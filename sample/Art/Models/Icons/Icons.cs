namespace Sample.Art;

/// <summary>Outlined icons, each drawn on a grid of 64 by 64.</summary>
public static partial class Icons
{
    /// <summary>Every icon by name, as a drawing to pass to <see cref="Render"/>.</summary>
    public static IEnumerable<(string Name, Action<SKCanvas> Draw)> All => Signs().Concat(Goods()).Concat(Things());

    public static Picture Named(string name, int size = 128) => Render(All.First(icon => icon.Name == name).Draw, size);

    public static Picture Render(Action<SKCanvas> draw, int size = 128) => Picture.Draw(size, size, canvas =>
    {
        canvas.Scale(size / 64f);
        draw(canvas);
    }).Outlined(Ink, size / 40.0).Shadowed(Ink.Faded(0.4), size / 128f, size / 48f);

    /// <summary>A filled shape, lighter at the top, with a fine dark edge.</summary>
    private static SKCanvas Solid(this SKCanvas canvas, string shape, Paint paint) =>
        canvas.Stroke(shape, 2.2, paint.Darker(0.62)).Fill(shape, paint.Lighter(0.32), paint, paint.Darker(0.14));

    private static SKCanvas Line(this SKCanvas canvas, string shape, double width, Paint paint) =>
        canvas.Stroke(shape, width + 2, paint.Darker(0.62)).Stroke(shape, width, paint.Lighter(0.3), paint, paint.Darker(0.1));

    private static SKCanvas Turned(this SKCanvas canvas, float degrees)
    {
        canvas.RotateDegrees(degrees, 32, 32);
        return canvas;
    }
}
