/*
 * Gives the factor by which a paint's colour is multiplied to show bricks, tiles, planks, straw or
 * a cloudy grain. Brightness lays two axes on the surface, measures them in courses and hands them
 * to the pattern, whose joints are kept about a pixel wide.
 */
namespace Sample.Art;

/// <summary>Draws each <see cref="Pattern"/> as a change of brightness.</summary>
internal static class Patterns
{
    public static float Brightness(Pattern pattern, Vector3 point, Vector3 normal, float pixel)
    {
        if (pattern == Pattern.None)
        {
            return 1;
        }

        bool level = Math.Abs(normal.Y) > 0.98f;
        // A level surface gets a fixed diagonal, because the cross product shrinks to nothing as
        // the normal nears the vertical.
        Vector3 across = level ? new Vector3(0.7071f, 0, 0.7071f) : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
        float u = Vector3.Dot(point, across), v = level ? (point.Z - point.X) * 0.7071f : point.Y;

        // Detail finer than a few pixels would only be noise, so small pictures get coarser courses.
        float course = Math.Max(0.085f, pixel * 4.5f), line = pixel / course;
        return pattern switch
        {
            Pattern.Bricks => level ? 1.02f : Bricks(u / course, v / course, line),
            Pattern.Tiles => Tiles(u / course, v / (course * 0.8f), line),
            Pattern.Planks => 0.95f + 0.12f * Noise.Hash((int)MathF.Floor(u / course)) - 0.22f * Joint(u / course, line),
            Pattern.Straw => 0.8f + 0.2f * Noise.Smooth(u / course * 3, v / course * 0.5f) + 0.18f * Fraction(v / course * 0.6f),
            _ => 0.9f + 0.2f * Noise.Cloudy((point.X + point.Y) * 4, (point.Z - point.Y) * 4),
        };
    }

    private static float Bricks(float u, float v, float line)
    {
        int row = (int)MathF.Floor(v);
        // A brick is 1.9 courses long and each row shifts by half a brick. The upright joint's
        // width is divided by 1.9 too, to look as wide as the level one.
        float along = u / 1.9f + row * 0.5f;
        return 0.94f + 0.14f * Noise.Hash((int)MathF.Floor(along), row) - 0.15f
            * Math.Max(Joint(v, line), Joint(along, line / 1.9f));
    }

    private static float Tiles(float u, float v, float line)
    {
        int row = (int)MathF.Floor(v);
        float along = u + row * 0.5f;
        return 1.02f + 0.13f * Noise.Hash((int)MathF.Floor(along), row) - 0.16f * Fraction(v)
            - 0.1f * Math.Max(Joint(v, line * 1.3f), Joint(along, line));
    }

    /// <summary>
    /// Is 1 on a whole number and falls to 0 at the width: 2.05 with width 0.1 gives 0.5.
    /// </summary>
    private static float Joint(float value, float width) => Math.Max(0, 1 - Math.Abs(value - MathF.Round(value)) / width);

    private static float Fraction(float value) => value - MathF.Floor(value);
}
