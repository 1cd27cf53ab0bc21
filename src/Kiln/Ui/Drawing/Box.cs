namespace Kiln.Ui;

/// <summary>A rectangle by two corners, which is the cheap form for clipping and overlap tests.</summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box Everything => new(new Vector2(-1e7f), new Vector2(1e7f));

    public static Box Nothing => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public Vector2 Size => Max - Min;

    public static Box Of(in Rect rect) =>
        new(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height));

    public Box Intersect(in Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Union(in Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public bool Overlaps(in Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Contains(in Box other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && other.Max.X <= Max.X && other.Max.Y <= Max.Y;

    /// <summary>The corners in order round the box, from <see cref="Min"/> along x.</summary>
    public Vector2 Corner(int index) => new(index is 1 or 2 ? Max.X : Min.X, index >= 2 ? Max.Y : Min.Y);

    /// <summary>The upright box around this one after a transform.</summary>
    public Box Through(in Matrix3x2 matrix)
    {
        Box result = Nothing;
        for (int i = 0; i < 4; i++)
        {
            result = result.Including(Vector2.Transform(Corner(i), matrix));
        }

        return result;
    }
}
