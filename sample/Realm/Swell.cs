namespace Sample.Realm;

/// <summary>
/// A rolling field of heights between about -0.7 and 0.7, whose bumps are some <paramref name="Scale"/> tiles across.
/// </summary>
internal readonly record struct Swell(double Scale, int Seed, double Roughness = 0.45)
{
    public double At(double x, double y) =>
        Octave(x / Scale + 0.37, y / Scale + 0.71, Seed) + Octave(y / Scale * 2.3, x / Scale * -2.3, Seed + 101) * Roughness;

    /// <summary>About how many tiles away the field crosses zero, signed. That line winds as rivers and roads do.</summary>
    public double FromZeroLine(double x, double y)
    {
        const double Step = 0.25;
        double here = At(x, y);
        return here * Step / Math.Max(double.Hypot(At(x + Step, y) - here, At(x, y + Step) - here), 1e-6);
    }

    private static double Octave(double x, double y, int seed)
    {
        int left = (int)Math.Floor(x), top = (int)Math.Floor(y);
        double Corner(int column, int row)
        {
            uint bits = unchecked((uint)(column * 374761393 + row * 668265263 + seed * 1442695041));
            bits = (bits ^ bits >> 13) * 1274126177;
            return (sbyte)(bits >> 24) / 110.0 * (x - column) + (sbyte)(bits >> 16) / 110.0 * (y - row);
        }

        double across = Fade(x - left);
        return double.Lerp(
            double.Lerp(Corner(left, top), Corner(left + 1, top), across),
            double.Lerp(Corner(left, top + 1), Corner(left + 1, top + 1), across), Fade(y - top));
    }

    private static double Fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);
}
