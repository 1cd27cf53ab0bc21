namespace Kiln;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;

    // While an object is marked, so is everything below it.
    private bool _moved = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.LengthSquared() > 0f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Degrees; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : LocalToWorld.Translation;
        set => LocalPosition = _parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent == null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>
    /// The product of the scales down to this object; exact unless an unevenly scaled parent has a turned child.
    /// </summary>
    public Vector3 WorldScale => _parent == null ? _localScale : _parent.WorldScale * _localScale;

    /// <summary>The object's +z in the world. Setting it keeps the object upright; a zero vector changes nothing.</summary>
    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => LookAlong(value, Vector3.UnitY);
    }

    /// <summary>The object's +x in the world. Setting it takes the shortest turn from no rotation.</summary>
    public Vector3 Right
    {
        get => Rotation.Rotate(Vector3.UnitX);
        set => Rotation = Rotations.FromTo(Vector3.UnitX, value);
    }

    /// <summary>The object's +y in the world. Setting it takes the shortest turn from no rotation.</summary>
    public Vector3 Up
    {
        get => Rotation.Rotate(Vector3.UnitY);
        set => Rotation = Rotations.FromTo(Vector3.UnitY, value);
    }

    /// <summary>Takes row vectors from this object's space to the world. Hot path: worked out only after a move.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_moved)
                UpdateMatrix();
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; an axis of scale zero maps to zero.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 own = Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                * Matrix4x4.CreateScale(Divide(Vector3.One, _localScale));
            return _parent == null ? own : _parent.WorldToLocal * own;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        Vector3 offset = (_parent?.ToLocalPoint(world) ?? world) - _localPosition;
        return Divide(Quaternion.Conjugate(_localRotation).Rotate(offset), _localScale);
    }

    /// <summary>Turns a direction into the world; position and scale play no part.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    public void LookAt(Vector3 point) => LookAlong(point - Position, Vector3.UnitY);

    public void LookAlong(Vector3 direction, Vector3 up)
    {
        if (direction.Normalized() != Vector3.Zero)
            Rotation = Rotations.LookAlong(direction, up);
    }

    /// <summary>Swings the object about an axis through a world point, turning it as well.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.About(axis, degrees);
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    private static Vector3 Divide(Vector3 v, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(by), new Vector3(1e-9f)), Vector3.Zero, v / by);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Divide(scale, _parent?.WorldScale ?? Vector3.One);
    }

    private void MarkMoved()
    {
        if (_moved)
            return;
        _moved = true;
        foreach (SceneObject child in _children)
            child.MarkMoved();
    }

    private void UpdateMatrix()
    {
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = _parent == null ? local : local * _parent.LocalToWorld;
        _moved = false;
    }
}
