/*
 * Records the depth of a model as seen from one light, then tells how much of that light reaches a
 * point. The constructor fits a grid of texels round the faces and draws them once; Reach projects
 * a point into the same grid and compares depths. Depth grows towards the light and is measured in
 * texels, like x and y.
 */
using System.Runtime.CompilerServices;

namespace Sample.Art;

/// <summary>What a distant light sees of a model.</summary>
internal sealed class ShadowMap
{
    private const int Margin = 4;
    private const int LongestSide = 3000;
    private readonly DepthBuffer _buffer;
    private readonly Matrix4x4 _projection;
    private readonly float _texel;

    public ShadowMap(Face[] faces, Vector3 towardsLight, float texel)
    {
        Direction = towardsLight;
        // The light must not stand straight overhead, where this cross product is zero and has no
        // direction.
        Vector3 u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towardsLight)), v = Vector3.Cross(towardsLight, u);
        var basis = new Matrix4x4(u.X, v.X, Direction.X, 0, u.Y, v.Y, Direction.Y, 0, u.Z, v.Z, Direction.Z, 0, 0, 0, 0, 1);
        (Vector3 min, Vector3 max) = Renderer.Extent(faces, basis);
        // Texels grow when the model would need more than 3000 a side: 15 units at 0.004 would
        // take 3750, so the texel becomes 0.005.
        _texel = Math.Max(texel, Math.Max(max.X - min.X, max.Y - min.Y) / LongestSide);

        // Whole texels from the origin, so that the still parts of an animation do not shimmer.
        var shift = new Vector3(Margin - MathF.Floor(min.X / _texel), Margin - MathF.Floor(min.Y / _texel), 0);
        _projection = basis * Matrix4x4.CreateScale(1 / _texel) * Matrix4x4.CreateTranslation(shift);
        _buffer = new DepthBuffer((int)(max.X / _texel + shift.X) + Margin, (int)(max.Y / _texel + shift.Y) + Margin);
        _buffer.Draw(faces, _projection, towardsLight);
    }

    public Vector3 Direction { get; }

    /// <summary>How much of the light reaches a surface, filtered over a square of this many texels a side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Reach(Vector3 point, Vector3 normal, int taps)
    {
        // Lifting the point off its surface, further for a wider filter, keeps the surface from
        // shadowing itself. The half texel in the limit adds to that.
        Vector3 at = Vector3.Transform(point + normal * (_texel * 0.7f * taps), _projection);
        float x = at.X - (taps - 1) * 0.5f, y = at.Y - (taps - 1) * 0.5f, limit = at.Z + 0.5f;
        int left = (int)MathF.Floor(x), top = (int)MathF.Floor(y);
        // A filter that would leave the map counts as fully lit.
        if (left < 0 || top < 0 || left + taps > _buffer.Width || top + taps > _buffer.Height)
        {
            return 1;
        }

        float sum = 0;
        for (int row = 0; row < taps; row++)
        {
            float line = 0;
            ReadOnlySpan<float> depths = _buffer.Depths.AsSpan((top + row) * _buffer.Width + left, taps);
            for (int column = 0; column < taps; column++)
            {
                line += depths[column] > limit ? 0 : Weight(column, taps, x - left);
            }

            sum += line * Weight(row, taps, y - top);
        }

        // The weights of a line add up to taps - 1, as in 0.75, 1, 1, 0.25 for four taps, so taps
        // must be at least 2.
        return sum / ((taps - 1) * (taps - 1));
    }

    private static float Weight(int tap, int taps, float fraction) => tap == 0 ? 1 - fraction : tap == taps - 1 ? fraction : 1;
}
