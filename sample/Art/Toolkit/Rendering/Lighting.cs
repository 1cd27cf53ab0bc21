/*
 * Turns a point on a face into its final colour, from the face's paint, the sun, six sky lights
 * and the direction of the viewer. The constructor draws a shadow map of the faces for each light;
 * Shade then looks the point up in them and writes no field, which lets the renderer call it from
 * parallel rows. Faces, points and the viewer's direction must share one space, that of the model
 * after its turn.
 */
using System.Runtime.CompilerServices;

namespace Sample.Art;

/// <summary>The one light of the sample: a warm sun with soft shadows, and a cool sky that creases are hidden from.</summary>
internal sealed class Lighting
{
    public static readonly Vector3 TowardsSun = Vector3.Normalize(new Vector3(-0.58f, 0.74f, -0.36f));

    private const int SkyLights = 6;
    private static readonly Vector3 SunColour = new(0.55f, 0.5f, 0.35f);
    private static readonly Vector3 SkyColour = new(0.63f, 0.67f, 0.77f);
    private static readonly Vector3 BounceColour = new(0.58f, 0.57f, 0.62f);
    private static readonly Vector3 CreaseColour = new(0.38f, 0.36f, 0.45f);
    private readonly ShadowMap _sun;
    private readonly ShadowMap[] _sky;
    private readonly Vector3 _towardsViewer;
    private readonly Vector3 _halfway;
    private readonly float _pixel;

    public Lighting(Face[] faces, Vector3 towardsViewer, float pixel)
    {
        (_towardsViewer, _pixel) = (towardsViewer, pixel);
        _halfway = Vector3.Normalize(TowardsSun + towardsViewer);
        // The texel follows the size of a pixel in model units but stops shrinking at 0.004: a
        // pixel of 0.01 gives 0.007, one of 0.005 gives 0.004. The sky maps are coarser.
        _sun = new ShadowMap(faces, TowardsSun, Math.Max(pixel * 0.7f, 0.004f));
        _sky = new ShadowMap[SkyLights];
        for (int i = 0; i < SkyLights; i++)
        {
            // None stands behind the model, where the camera would see little of its work.
            Vector3 direction = Point3.OnCircle((i - 2.5) * 0.13, 1, i % 2 == 0 ? 0.55 : 1.3).Vector;
            _sky[i] = new ShadowMap(faces, Vector3.Normalize(direction), Math.Max(pixel * 1.8f, 0.014f));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Shade(in Face face, Vector3 point)
    {
        Vector3 normal = NormalAt(face, point);
        Vector3 colour = face.Paint.Rgb * Patterns.Brightness(face.Paint.Pattern, point, normal, _pixel);
        float facing = Vector3.Dot(normal, TowardsSun);
        // The second factor dims grazing light, where the root alone would rise steeply: facing
        // 0.25 gives 0.5 * 0.55 = 0.275. From about 0.45 up only the root counts.
        float sun = facing > 0 ? MathF.Sqrt(facing) * Math.Min(1, facing * 2.2f) * _sun.Reach(point, normal, 4) : 0;
        // Starting both at 0.05 keeps the division below defined: a normal that no sky light faces
        // gets a ratio of 1, so no crease.
        float open = 0.05f, possible = 0.05f;
        foreach (ShadowMap sky in _sky)
        {
            float weight = Vector3.Dot(normal, sky.Direction);
            if (weight > 0)
            {
                open += weight * sky.Reach(point, normal, 3);
                possible += weight;
            }
        }

        Vector3 ambient = Vector3.Lerp(CreaseColour, Vector3.Lerp(BounceColour, SkyColour, normal.Y * 0.5f + 0.5f),
            open / possible);
        float glance = 1 - Math.Max(0, Vector3.Dot(normal, _towardsViewer));
        Vector3 lit = colour * (ambient + SunColour * sun * 0.92f + new Vector3(glance * glance * glance * 0.1f));
        if (face.Paint.Shine > 0)
        {
            float highlight = MathF.Pow(Math.Max(0, Vector3.Dot(normal, _halfway)), 22);
            lit += new Vector3(0.42f, 0.4f, 0.34f) * highlight * face.Paint.Shine * (0.3f + 0.7f * sun);
        }

        // Glow blends towards the unlit paint, so at 1 neither shadow nor highlight shows.
        return Vector3.Min(Vector3.One, Vector3.Lerp(lit, colour * 1.05f, face.Paint.Glow));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 NormalAt(in Face face, Vector3 point)
    {
        // Equal corner normals mean a flat face, which needs no blending and is simply turned to
        // the viewer.
        Vector3 normal = face.NormalA;
        if (face.NormalA != face.NormalB || face.NormalA != face.NormalC)
        {
            Vector3 a = face.A - point, b = face.B - point, c = face.C - point;
            // Each corner weighs as much as the triangle that the point forms with the other two
            // corners. The tiny addend leaves NormalA when all three areas are zero. A blended
            // normal may lean a little away near a silhouette, so it flips only beyond -0.4.
            normal = Vector3.Normalize(
                face.NormalA * (Vector3.Cross(b, c).Length() + 1e-12f) + face.NormalB * Vector3.Cross(c, a).Length()
                + face.NormalC * Vector3.Cross(a, b).Length());
            return Vector3.Dot(normal, _towardsViewer) < -0.4f ? -normal : normal;
        }

        return Vector3.Dot(normal, _towardsViewer) < 0 ? -normal : normal;
    }
}
