namespace Sample.Art;

/// <summary>What the world map's sprites share. A tile is two units wide and one high.</summary>
internal static class MapSprites
{
    /// <summary>
    /// Pixels for a unit of the map. An atlas of things that the client shrinks has that much fewer pixels a unit.
    /// </summary>
    public const int Density = 150;

    public const string AtlasPath = "Image/WorldMapAtlas/world_map_";

    public static readonly Paint OwnColour = 0x2FB8FF, AllyColour = 0x4FD648, FoeColour = 0xF2412F, StrangerColour = 0xD8D2C4;

    /// <summary>Draws a model that stands on a square of some side so that it covers some tiles each way.</summary>
    /// <param name="lift">The units by which the model's middle lies above the pivot; half a unit above a tile's bottom
    /// corner.</param>
    public static Picture Stand(Model model, double side = 2, double tiles = 1, double lift = 0.5)
    {
        Picture picture = model.Render(View.Isometric(2 * tiles * Density / side));
        picture.Pivot += new Vector2(0, (float)lift * Density);
        return picture;
    }

    /// <summary>Shades a 2:1 picture by the place on the ground, from -1 to 1 along each of the map's axes.</summary>
    public static Picture Diamond(int width, Func<double, double, Paint> paintAt) => Picture.Shade(width, width / 2, (x, y) =>
    {
        double across = x * 2 / width - 1, down = y * 4 / width - 1;
        return paintAt(down + across, down - across);
    });

    /// <summary>How far towards the edge of a diamond with rounded corners a place is: 1 on the edge.</summary>
    public static double Reach(double u, double v, double squareness = 8) =>
        Math.Pow(Math.Pow(Math.Abs(u), squareness) + Math.Pow(Math.Abs(v), squareness), 1 / squareness);

    /// <summary>A bright border that glows inwards.</summary>
    public static Picture Border(int width, Paint colour, double line, double glow, double fill, double squareness = 8) =>
        Diamond(width, (u, v) =>
        {
            double inset = 1 - Reach(u, v, squareness), pixel = 5.0 / width;
            double stroke = Ease.Step(line + 2 * pixel, line + pixel, inset);
            return colour.Lighter(stroke * 0.25)
                .Faded(Ease.Step(0, pixel, inset) * Math.Max(stroke, fill + Ease.Step(glow, 0, inset) * 0.4));
        });

    /// <summary>A round plate with a gilt rim.</summary>
    public static Picture Badge(int size, Paint field, Action<SKCanvas> emblem) => Picture.Draw(size, size, canvas =>
    {
        double middle = size / 2.0;
        emblem(canvas.Fill(Brush.Circle(middle, middle, middle - 1), Ink)
            .Fill(Brush.Circle(middle, middle, middle * 0.9), Yellow.Lighter(0.4), Orange.Darker(0.1))
            .Fill(Brush.Circle(middle, middle, middle * 0.76), field.Lighter(0.12), field.Darker(0.3)));
    });
}
