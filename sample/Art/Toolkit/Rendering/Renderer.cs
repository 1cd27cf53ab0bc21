/*
 * Turns a model and a view into a picture. The constructor turns the faces by the yaw and builds
 * the camera; Render then picks the window, draws the solids, adds the outline and lays the ground
 * shadow behind both. Solids go through a depth buffer three times as fine as the picture, whose
 * samples are grouped by face so that Lighting runs once for each face in a pixel. Colours are
 * premultiplied by their coverage throughout, which the averaging and the shadow rely on.
 */
using System.Runtime.CompilerServices;

namespace Sample.Art;

/// <summary>Draws a model through an orthographic camera. Edges are supersampled; each face is shaded once a pixel.</summary>
internal sealed class Renderer
{
    private const int Samples = 3;
    private static readonly Vector3 ShadowColour = new(0.11f, 0.12f, 0.2f);

    // Steeper than the sun, which keeps shadows off the neighbouring tiles and the frames small.
    private static readonly Vector3 GroundShadowSource = Lighting.TowardsSun with { Y = 1.3f };
    private readonly View _view;
    private readonly Face[] _faces;
    private readonly Face[] _casters;
    private readonly Vector3 _towardsViewer;
    private readonly Matrix4x4 _camera;

    public Renderer(Model model, View view)
    {
        _view = view;
        Matrix4x4 turn = Matrix4x4.CreateRotationY((float)double.DegreesToRadians(view.Yaw));
        _faces = model.Faces.Select(face => face.Transformed(turn, turn)).ToArray();
        // Faces that reach more than 0.03 below the ground cast no ground shadow, though they
        // still take part in the light's shadow maps.
        _casters = Array.TrueForAll(_faces, IsAboveGround) ? _faces : Array.FindAll(_faces, IsAboveGround);
        (float sin, float cos) = MathF.SinCos((float)double.DegreesToRadians(view.Pitch));
        _towardsViewer = new Vector3(0, sin, -cos);
        // In camera space x runs right, y runs down and z grows towards the viewer, being the dot
        // product with _towardsViewer. At a pitch of 30 a unit of ground depth covers half a unit
        // of height.
        _camera = new Matrix4x4(1, 0, 0, 0, 0, -cos, sin, 0, 0, -sin, -cos, 0, 0, 0, 0, 1)
            * Matrix4x4.CreateScale((float)view.Scale);
    }

    /// <summary>
    /// Radius in pixels: a scale of 100 gives 2, and anything from 270 up gives 6.
    /// </summary>
    private int ShadowBlur => (int)Math.Clamp(_view.Scale / 45, 1, 6);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Vector3 Min, Vector3 Max) Extent(Face[] faces, in Matrix4x4 projection)
    {
        // With no faces these inverted limits come back as they are. Merging them with other
        // limits changes nothing, which Fit needs when there are no casters.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly Face face in faces.AsSpan())
        {
            Vector3 a = Vector3.Transform(face.A, projection), b = Vector3.Transform(face.B, projection);
            Vector3 c = Vector3.Transform(face.C, projection);
            min = Vector3.MinNative(Vector3.MinNative(min, a), Vector3.MinNative(b, c));
            max = Vector3.MaxNative(Vector3.MaxNative(max, a), Vector3.MaxNative(b, c));
        }

        return (min, max);
    }

    public Picture Render()
    {
        if (_faces.Length == 0)
        {
            return new Picture(1, 1);
        }

        // The window is measured from the model's origin, so the pivot is where that origin lands
        // in the picture.
        SKRectI window = _view.Window ?? Fit();
        var picture = new Picture(window.Width, window.Height) { Pivot = new Vector2(-window.Left, -window.Top) };
        Matrix4x4 camera = _camera * Matrix4x4.CreateTranslation(-window.Left, -window.Top, 0);
        DrawSolids(picture, camera * Matrix4x4.CreateScale(Samples));
        // The outline must come before the shadow, or it would run round the shadow as well.
        if (_view.Outline > 0)
        {
            picture = picture.Outlined(Ink.Faded(0.85), _view.Outline);
        }

        if (_view.Shadow > 0)
        {
            DrawGroundShadow(picture, camera);
        }

        // A window that was asked for keeps its exact size; only a fitted one is trimmed.
        return _view.Window is null ? picture.Trimmed() : picture;
    }

    /// <summary>Flattens along a direction onto the ground and projects; the depth that is left is minus the height.</summary>
    private static Matrix4x4 OntoGround(Vector3 along, Matrix4x4 camera)
    {
        // Slides each point along the direction until its height is 0. For the ground shadow's
        // source a point 1 high moves by about 0.44 in x and 0.28 in z.
        Matrix4x4 flat = new Matrix4x4(1, 0, 0, 0, -along.X / along.Y, 0, -along.Z / along.Y, 0, 0, 0, 1, 0, 0, 0, 0, 1) * camera;
        (flat.M13, flat.M23, flat.M33, flat.M43) = (0, -1, 0, 0);
        return flat;
    }

    private static bool IsAboveGround(Face face) => Math.Min(face.A.Y, Math.Min(face.B.Y, face.C.Y)) > -0.03f;

    private SKRectI Fit()
    {
        (Vector3 min, Vector3 max) = Extent(_faces, _camera);
        // The 2 also makes up for the casts below, which cut towards zero and can lose up to a
        // pixel.
        int margin = (int)_view.Outline + 2;
        if (_view.Shadow > 0)
        {
            (Vector3 castMin, Vector3 castMax) = Extent(_casters, OntoGround(GroundShadowSource, _camera));
            (Vector3 footMin, Vector3 footMax) = Extent(_casters, OntoGround(Vector3.UnitY, _camera));
            (min, max) = (Vector3.Min(min, Vector3.Min(castMin, footMin)), Vector3.Max(max, Vector3.Max(castMax, footMax)));
            // The contact shadow is blurred twice with a radius of ShadowBlur * 2, so it spreads
            // by four times ShadowBlur.
            margin += ShadowBlur * 4;
        }

        return new SKRectI((int)min.X - margin, (int)min.Y - margin, (int)max.X + margin, (int)max.Y + margin);
    }

    private void DrawSolids(Picture picture, Matrix4x4 projection)
    {
        var buffer = new DepthBuffer(picture.Width * Samples, picture.Height * Samples, withOwners: true);
        var lighting = new Lighting(_faces, _towardsViewer, (float)(1 / _view.Scale));
        buffer.Draw(_faces, projection, _towardsViewer);
        // The inverse takes sample positions back to the space of the turned model, where Lighting
        // works.
        Matrix4x4.Invert(projection, out Matrix4x4 back);
        Parallel.For(0, picture.Height, y =>
        {
            // Nine slots are enough, since nine samples cannot have more than nine owners.
            Span<int> owners = stackalloc int[Samples * Samples];
            Span<Vector4> sums = stackalloc Vector4[Samples * Samples];
            for (int x = 0; x < picture.Width; x++)
            {
                Vector4 colour = default;
                for (int i = Gather(buffer, x, y, owners, sums) - 1; i >= 0; i--)
                {
                    // Shading happens at the mean place of the face's samples in this pixel.
                    Vector3 point = Vector3.Transform(sums[i].AsVector3() / sums[i].W, back);
                    if (point.Y > -0.002f || !_view.Grounded)
                    {
                        colour += new Vector4(lighting.Shade(_faces[owners[i]], point), 1) * sums[i].W;
                    }
                }

                // Dividing by all nine samples, covered or not, makes w the coverage: six shaded
                // samples give 0.67.
                picture[x, y] = colour / (Samples * Samples);
            }
        });
    }

    /// <summary>Groups a pixel's samples by face, summing their places and, in w, their number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Gather(DepthBuffer buffer, int x, int y, Span<int> owners, Span<Vector4> sums)
    {
        int count = 0;
        for (int row = y * Samples; row < (y + 1) * Samples; row++)
        {
            for (int column = x * Samples; column < (x + 1) * Samples; column++)
            {
                int at = row * buffer.Width + column, owner = buffer.Owners[at];
                if (owner < 0)
                {
                    continue;
                }

                int slot = owners[..count].IndexOf(owner);
                if (slot < 0)
                {
                    // A new slot is cleared here because the spans still hold the sums of the
                    // previous pixel.
                    slot = count++;
                    (owners[slot], sums[slot]) = (owner, default);
                }

                sums[slot] += new Vector4(column + 0.5f, row + 0.5f, buffer.Depths[at], 1);
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawGroundShadow(Picture picture, Matrix4x4 camera)
    {
        float[] cast = Cover(picture, camera, GroundShadowSource, fadeHeight: 9, ShadowBlur);
        float[] contact = Cover(picture, camera, Vector3.UnitY, fadeHeight: 0.7f, ShadowBlur * 2);
        for (int y = 0, at = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++, at++)
            {
                // The contact shadow counts for less where the cast one is dark. Both at 1 give
                // 1.35, not 1.75, before the view's darkness is applied.
                float darkness = (float)_view.Shadow * (cast[at] * 0.85f + contact[at] * (0.9f - cast[at] * 0.4f));
                Vector4 solid = picture[x, y];
                // The shadow fills only what the solid leaves uncovered, so it appears behind the
                // model.
                picture[x, y] = solid + new Vector4(ShadowColour, 1) * Math.Min(1, darkness) * (1 - solid.W);
            }
        }
    }

    private float[] Cover(Picture picture, Matrix4x4 camera, Vector3 source, float fadeHeight, int blur)
    {
        var buffer = new DepthBuffer(picture.Width, picture.Height);
        // The depth is minus the height here, so the cover fades as the caster rises: with a fade
        // height of 9, a caster 4.5 up gives 0.5.
        buffer.Draw(_casters, OntoGround(source, camera), -source);
        float[] cover = new float[picture.Width * picture.Height], spare = new float[cover.Length];
        for (int i = 0; i < cover.Length; i++)
        {
            cover[i] = Math.Clamp(1 + buffer.Depths[i] / fadeHeight, 0, 1);
        }

        for (int pass = 0; pass < 2; pass++)
        {
            // Each call blurs along the rows and swaps the axes, so a pair blurs both ways and
            // leaves the result in cover, the right way round. The second pass softens the box
            // shape.
            BlurAndTranspose(cover, spare, picture.Width, picture.Height, blur);
            BlurAndTranspose(spare, cover, picture.Height, picture.Width, blur);
        }

        return cover;
    }

    /// <summary>
    /// Keeps a running sum over 2 * radius + 1 values, so the cost does not grow with the radius.
    /// Starting at -radius fills the sum before the first write. Outside values count as 0: with
    /// radius 1 the row 3, 0, 0 becomes 1, 1, 0. Source and target must be different arrays.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurAndTranspose(float[] source, float[] target, int width, int height, int radius)
    {
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<float> row = source.AsSpan(y * width, width);
            float sum = 0;
            for (int x = -radius; x < width; x++)
            {
                sum += (x + radius < width ? row[x + radius] : 0) - (x > radius ? row[x - radius - 1] : 0);
                if (x >= 0)
                {
                    target[x * height + y] = sum / (2 * radius + 1);
                }
            }
        }
    }
}
