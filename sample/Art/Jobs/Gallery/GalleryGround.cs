namespace Sample.Art;

/// <summary>
/// The picture behind one of the gallery's pages. Its middle is the middle of the stage, seen from 30 degrees above.
/// </summary>
internal static class GalleryGround
{
    public const int Width = 1720;
    public const int Height = 760;

    private const double StageHeight = 1000;

    /// <summary>The point of the world that is seen at a pixel.</summary>
    public static Vector3 PlaceOf((double X, double Y) pixel) =>
        new((float)(pixel.X - Width / 2) / 100, (float)StageHeight, (float)(Height / 2 - pixel.Y) / 50);

    /// <summary>Paints the ground with woods around it, and things on it.</summary>
    /// <param name="woodsDepth">How far down from the top the woods reach.</param>
    public static Picture Paint(Terrain terrain, double woodsDepth, params (Picture Picture, double X, double Y)[] things)
    {
        View view = View.Isometric(120);
        Picture[] trees = [.. Enumerable.Range(0, 6).Select(i => (i % 3 == 0 ? Nature.Oak(i) : Nature.Fir(i)).Render(view))];
        IEnumerable<(Picture Picture, double X, double Y)> woods =
            from i in Enumerable.Range(0, 1500)
            let x = Noise.Hash(i, 1) * (double)Width
            let y = Noise.Hash(i, 2) * (Height + 60.0)
            where (y < woodsDepth * (0.6 + 0.4 * Noise.Smooth(x / 130, 0)) || Math.Abs(x - Width / 2) > 620)
                && terrain.IsOpen(x, y, 24)
            select (trees[i % trees.Length], x, y);
        return terrain.ToPicture().Overdraw(canvas =>
        {
            foreach ((Picture picture, double x, double y) in woods.Concat(things).OrderBy(thing => thing.Y))
            {
                canvas.Stamp(picture, x, y);
            }
        });
    }

    public static Picture Building(Model model) => model.Render(View.Isometric(100));

    public static Picture Prop(Model model) => model.Render(View.Isometric(130));
}
