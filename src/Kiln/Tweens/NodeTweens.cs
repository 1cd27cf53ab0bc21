namespace Kiln;

/// <summary>Tweens of a scene object's place in space. The object is their target.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this SceneObject node, Vector3 end, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, duration);

    public static Tween TweenLocalPosition(this SceneObject node, Vector3 end, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, duration);

    /// <summary>Moves along one axis of the world (0 is x, 1 is y, 2 is z), leaving the others to whoever sets them.</summary>
    public static Tween TweenAxis(this SceneObject node, int axis, float end, float duration) =>
        Tween.To(node, () => node.Position[axis], value => node.Position = node.Position.WithElement(axis, value), end, duration);

    /// <summary>Like <see cref="TweenAxis"/>, in the parent's space.</summary>
    public static Tween TweenLocalAxis(this SceneObject node, int axis, float end, float duration) => Tween.To(
        node, () => node.LocalPosition[axis], value => node.LocalPosition = node.LocalPosition.WithElement(axis, value),
        end, duration);

    public static Tween TweenScale(this SceneObject node, Vector3 end, float duration) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, end, duration);

    /// <summary>Adds Euler angles about the object's own axes to the rotation that it has at the start.</summary>
    public static Tween TweenRotationBy(this SceneObject node, Vector3 degrees, float duration)
    {
        Quaternion start = default;
        return new Tween(
            node, duration, () => start = node.LocalRotation, t => node.LocalRotation = start * Rotations.FromEuler(degrees * t));
    }

    /// <summary>Shakes the local position about where it is at the start, and ends there. See <see cref="Shake"/>.</summary>
    /// <param name="snap">Whether the position is rounded to whole units.</param>
    public static Tween TweenShake(
        this SceneObject node,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snap = false,
        bool fadeOut = true)
    {
        var shake = new Shake(duration, new Vector3(strength), vibrato, randomness, fadeOut);
        Vector3 start = default;
        return new Tween(node, duration, () => start = node.LocalPosition, t =>
        {
            Vector3 position = start + shake.At(t);
            node.LocalPosition = snap ? Vector3.Round(position) : position;
        }).SetEase(Ease.Linear);
    }

    /// <summary>Moves from where the object is at the start through the points. The ease spans the whole path.</summary>
    /// <param name="local">Whether the points are in the parent's space.</param>
    /// <param name="lookAhead">Above 0, the object faces the point that fraction of the path ahead.</param>
    /// <param name="wayPointReached">Told the number of each way-point as it is reached; the start is 0.</param>
    public static Tween TweenPath(
        this SceneObject node,
        IReadOnlyList<Vector3> points,
        float duration,
        PathShape shape = PathShape.Straight,
        bool local = false,
        float lookAhead = 0f,
        Action<int>? wayPointReached = null)
    {
        Vector3[] route = [.. points];
        TweenPath path = null!;
        int reached = -1;
        return new Tween(node, duration, Begin, Apply);

        void Begin()
        {
            Vector3 start = local ? node.LocalPosition : node.Position;
            path = new TweenPath(route.Length > 0 && route[0].Near(start) ? route : [start, .. route], shape);
        }

        void Apply(float t)
        {
            if (local)
                node.LocalPosition = path.At(t);
            else
                node.Position = path.At(t);

            if (lookAhead > 0f)
            {
                float from = MathF.Min(t, 1f - lookAhead);
                Vector3 heading = path.At(from + lookAhead) - path.At(from);
                node.Forward = local && node.Parent != null ? node.Parent.ToWorldDirection(heading) : heading;
            }

            int now = wayPointReached == null ? reached : path.WayPointAt(t);
            if (now < reached)
                reached = now - 1;
            while (reached < now)
                Log.Guard(wayPointReached, ++reached);
        }
    }
}
