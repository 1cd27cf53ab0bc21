/*
 * Builds one part's local pose and its matrix into skeleton space. SkeletonRenderer makes a fresh
 * value from the setup part for each evaluation, since Apply accumulates, then applies the tracks
 * and calls Place, parents first.
 */
namespace Kiln;

/// <summary>How a bone or a slot stands at one moment. It begins as the setup pose.</summary>
internal struct PartPose(Bone setup)
{
    private Vector2 _position = setup.Position;
    private Vector2 _scale = setup.Scale;
    private float _angle = setup.Angle;

    /// <summary>
    /// A plain bone starts with no sprite, so nothing is drawn for it unless a sprite track
    /// supplies one.
    /// </summary>
    public Sprite? Sprite { get; private set; } = (setup as Slot)?.Sprite;

    public Color Color { get; private set; } = (setup as Slot)?.Color ?? Color.White;

    public bool Shown { get; private set; } = true;

    public Matrix3x2 ToSkeleton { get; private set; }

    public void Apply(ClipTrack track, float time, float length)
    {
        Vector4 value = track.Evaluate(time);
        switch (track.Property)
        {
            case TrackProperty.Position: _position += value.AsVector2(); break;
            case TrackProperty.Rotation: _angle += value.Z; break;
            case TrackProperty.Angle: _angle += value.X; break;
            case TrackProperty.Scale: _scale *= value.AsVector2(); break;
            // Replaces alpha too: a key without a fourth number gives 1, undoing an earlier alpha
            // track.
            case TrackProperty.Color: Color = Color.FromVector(value); break;
            case TrackProperty.Alpha: Color = Color.WithAlpha(value.X); break;
            case TrackProperty.Active: Shown = value.X != 0f; break;
            case TrackProperty.Sprite: Sprite = track.SpriteAt(time, length); break;
        }
    }

    /// <summary>
    /// Row vectors apply the leftmost matrix first, so a part at (2, 0) under a parent turned 90
    /// degrees lands at (0, 2).
    /// </summary>
    public void Place(Matrix3x2 parentToSkeleton) => ToSkeleton = Matrix3x2.CreateScale(_scale)
        * Matrix3x2.CreateRotation(_angle * Scalar.DegreesToRadians) * Matrix3x2.CreateTranslation(_position) * parentToSkeleton;
}
