namespace Sample.Art;

/// <summary>Curves for poses and gradients.</summary>
public static class Ease
{
    /// <summary>Rises smoothly from 0 at one edge to 1 at the other.</summary>
    public static float Step(double from, double to, double value)
    {
        float t = Math.Clamp((float)((value - from) / (to - from)), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A sine with a period of 1.</summary>
    public static double Wave(double t) => Math.Sin(t * Math.Tau);

    /// <summary>Passes smoothly through evenly spaced values as t goes from 0 to 1.</summary>
    public static double Through(double t, params ReadOnlySpan<double> values)
    {
        double place = Math.Clamp(t, 0, 1) * (values.Length - 1);
        int index = Math.Min((int)place, values.Length - 2);
        return double.Lerp(values[index], values[index + 1], Step(0, 1, place - index));
    }
}
