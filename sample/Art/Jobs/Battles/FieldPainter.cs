/*
 * Collects pictures with their pixel positions and stamps them onto a terrain when Finish is
 * called. Put takes a place on the field, while Scatter tries places directly in pixels and
 * converts them back only to ask for the chance. Scatter checks the terrain and the things already
 * collected, so roads and fixed things must come before it.
 */
namespace Sample.Art;

/// <summary>Paints a picture of the whole battlefield, with the gate in its middle. Places are those of the field.</summary>
internal sealed class FieldPainter(int seed)
{
    public const int PixelsPerUnit = 48;
    public const int Width = 56 * PixelsPerUnit;
    public const int Height = 30 * PixelsPerUnit;

    private readonly List<(Picture Picture, double X, double Y)> _things = [];

    public Terrain Terrain { get; } = new(Width, Height, seed);

    /// <summary>
    /// Screen y runs down while the field's runs up, hence the minus; the field's origin lands at
    /// (1344, 720).
    /// </summary>
    public static (double X, double Y) Pixel(double ahead, double along)
    {
        (double x, double y) = FieldView.OnScreen(ahead, along);
        return (Width / 2.0 + x * PixelsPerUnit, Height / 2.0 - y * PixelsPerUnit);
    }

    public static (double Ahead, double Along) Place(double x, double y) =>
        FieldView.OnField((x - Width / 2.0) / PixelsPerUnit, (Height / 2.0 - y) / PixelsPerUnit);

    public static Picture Render(Model model, double size = 1) => model.Render(FieldView.Scenery(PixelsPerUnit * size));

    public FieldPainter Put(Picture picture, double ahead, double along)
    {
        (double x, double y) = Pixel(ahead, along);
        _things.Add((picture, x, y));
        return this;
    }

    /// <summary>Tries so many random places, and keeps each that is open meadow with the chance given for it.</summary>
    public FieldPainter Scatter(Picture[] kinds, int tries, Func<double, double, double> chanceAt)
    {
        // The count serves as the seed, so a later call tries other places once something was
        // added. Adding a Put before it also reshuffles the scatter.
        int salt = _things.Count;
        for (int i = 0; i < tries; i++)
        {
            // Reaches 100 pixels below the picture, so that things rooted there can still show
            // their tops.
            double x = Noise.Hash(i, salt, 1) * Width, y = Noise.Hash(i, salt, 2) * (Height + 100);
            (double ahead, double along) = Place(x, y);
            if (Noise.Hash(i, salt, 3) < chanceAt(ahead, along) && Terrain.IsOpen(x, y, 24)
                && !_things.Exists(other => double.Hypot(other.X - x, (other.Y - y) * 2) < other.Picture.Width * 0.4))
            {
                _things.Add((kinds[i % kinds.Length], x, y));
            }
        }

        return this;
    }

    public Picture Finish(Func<Picture, Picture>? changeGround = null) =>
        (changeGround ?? (ground => ground))(Terrain.ToPicture())
        .Overdraw(canvas =>
        {
            // Lower on the picture means nearer, so those are stamped last and cover what is
            // behind them.
            foreach ((Picture picture, double x, double y) in _things.OrderBy(thing => thing.Y))
            {
                canvas.Stamp(picture, x, y);
            }
        });
}
