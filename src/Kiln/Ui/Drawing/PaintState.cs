namespace Kiln.Ui;

/// <summary>What an object inherits from those above it while it is painted.</summary>
/// <param name="Matrix">From the object's space to the surface's, in which the clip is given too.</param>
internal readonly record struct PaintState(Matrix3x2 Matrix, Vector4 Tint, Box Clip)
{
    public static PaintState Start => new(Matrix3x2.Identity, Vector4.One, Box.Everything);

    public PaintState Enter(UiObject child)
    {
        float light = 1 + (child.Filter?.Brightness ?? 0);
        var tint = new Vector4(light, light, light, Math.Min(child.Alpha, 1));
        return new PaintState(child.LocalMatrix * Matrix, Tint * tint, Clip);
    }

    public PaintState Shifted(Vector2 shift)
    {
        Matrix3x2 matrix = Matrix;
        matrix.Translation += Vector2.TransformNormal(shift, matrix);
        return this with { Matrix = matrix };
    }

    public PaintState Tinted(Color color) => this with { Tint = Tint * color.ToVector() };

    public PaintState ClippedTo(Vector2 size) => ClippedTo(Vector2.Zero, size);

    public PaintState ClippedTo(Vector2 min, Vector2 max) =>
        this with { Clip = Clip.Intersect(new Box(min, max).Through(Matrix)) };
}
