using System.Runtime.CompilerServices;

namespace Sample.Art;

/// <summary>Rasterises triangles, keeping at each sample the greatest z and, if asked, the face that has it.</summary>
internal sealed class DepthBuffer
{
    public const float Empty = -1e9f;

    /// <param name="withOwners">Whether the face at each sample is kept; a shadow needs only the depths.</param>
    public DepthBuffer(int width, int height, bool withOwners = false)
    {
        // Not rented from the shared pool: it keeps a buffer of each size for every thread, which held over a gigabyte.
        (Width, Height) = (width, height);
        Depths = GC.AllocateUninitializedArray<float>(width * height);
        Depths.AsSpan().Fill(Empty);
        Owners = withOwners ? GC.AllocateUninitializedArray<int>(width * height) : [];
        Owners.AsSpan().Fill(-1);
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Depths { get; }

    /// <summary>The index of the face at each sample, or -1; empty unless asked for.</summary>
    public int[] Owners { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Face[] faces, in Matrix4x4 projection, Vector3 towardsEye)
    {
        for (int i = 0; i < faces.Length; i++)
        {
            ref Face face = ref faces[i];

            // The far side of a rounded solid is hidden by its near side; flat faces may be single sheets.
            if (face.NormalA != face.NormalB && Vector3.Dot(face.NormalA + face.NormalB + face.NormalC, towardsEye) < -0.6f)
            {
                continue;
            }

            Draw(Vector3.Transform(face.A, projection), Vector3.Transform(face.B, projection),
                Vector3.Transform(face.C, projection), i);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Draw(Vector3 a, Vector3 b, Vector3 c, int owner)
    {
        (a, b) = a.Y > b.Y ? (b, a) : (a, b);
        (b, c) = b.Y > c.Y ? (c, b) : (b, c);
        (a, b) = a.Y > b.Y ? (b, a) : (a, b);
        int top = Math.Max(0, (int)MathF.Ceiling(a.Y - 0.5f)), bottom = Math.Min(Height, (int)MathF.Ceiling(c.Y - 0.5f));
        (float[] depths, int[] owners) = (Depths, Owners);
        for (int y = top; y < bottom; y++)
        {
            float line = y + 0.5f;
            Vector3 left = Crossing(a, c, line), right = line < b.Y ? Crossing(a, b, line) : Crossing(b, c, line);
            (left, right) = left.X > right.X ? (right, left) : (left, right);
            int from = Math.Max(0, (int)MathF.Ceiling(left.X - 0.5f)), to = Math.Min(Width, (int)MathF.Ceiling(right.X - 0.5f));
            float slope = (right.Z - left.Z) / (right.X - left.X), depth = left.Z + (from + 0.5f - left.X) * slope;
            for (int at = y * Width + from, end = y * Width + to; at < end; at++, depth += slope)
            {
                if (depth > depths[at])
                {
                    depths[at] = depth;
                    if (owners.Length != 0)
                    {
                        owners[at] = owner;
                    }
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Crossing(Vector3 from, Vector3 to, float y) => from + (to - from) * ((y - from.Y) / (to.Y - from.Y));
}
