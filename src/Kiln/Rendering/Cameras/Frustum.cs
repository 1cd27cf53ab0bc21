namespace Kiln;

/// <summary>The six planes around what a camera sees, laid out so that a box meets four of them at once.</summary>
internal readonly struct Frustum
{
    private readonly Planes _sides;
    private readonly Planes _ends;

    public Frustum(in Matrix4x4 toClip)
    {
        Matrix4x4 m = Matrix4x4.Transpose(toClip);
        _sides = new Planes(m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y);
        _ends = new Planes(m.W + m.Z, m.W - m.Z, m.W + m.Z, m.W - m.Z);
    }

    /// <summary>False only when the box is wholly outside one plane.</summary>
    public bool Touches(in Bounds box)
    {
        Vector3 center = box.Center, half = box.Size / 2;
        return Vector4.GreaterThanOrEqualAll(Vector4.Min(_sides.Reach(center, half), _ends.Reach(center, half)), Vector4.Zero);
    }

    private readonly struct Planes(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        private readonly Vector4 _x = new(a.X, b.X, c.X, d.X);
        private readonly Vector4 _y = new(a.Y, b.Y, c.Y, d.Y);
        private readonly Vector4 _z = new(a.Z, b.Z, c.Z, d.Z);
        private readonly Vector4 _w = new(a.W, b.W, c.W, d.W);

        /// <summary>How far the box's innermost corner lies inside each plane.</summary>
        public Vector4 Reach(Vector3 center, Vector3 half) =>
            _x * center.X + _y * center.Y + _z * center.Z + _w
            + Vector4.Abs(_x) * half.X + Vector4.Abs(_y) * half.Y + Vector4.Abs(_z) * half.Z;
    }
}
