namespace Kiln;

/// <summary>A line through way-points, measured so that it can be walked at an even speed.</summary>
public sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly PathShape _shape;
    private readonly int _resolution;

    // The distance from the start at each of the measuring steps of each segment.
    private readonly float[] _distances;

    /// <param name="resolution">The steps in which each curved segment is measured.</param>
    public TweenPath(ReadOnlySpan<Vector3> points, PathShape shape, int resolution = 10)
    {
        _points = points.Length > 1 ? [.. points] : [points[0], points[0]];
        _shape = shape;
        _resolution = shape == PathShape.Straight ? 1 : Math.Max(resolution, 1);
        _distances = new float[((_points.Length - 1) * _resolution) + 1];
        for (int i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtStep(i - 1), AtStep(i));
    }

    public float Length => _distances[^1];

    /// <summary>The point at a fraction of the length.</summary>
    public Vector3 At(float fraction) => AtStep(StepAt(fraction));

    /// <summary>The number of the last way-point at or before a fraction of the length; the start is 0.</summary>
    public int WayPointAt(float fraction) => (int)(StepAt(fraction) / _resolution);

    private float StepAt(float fraction)
    {
        if (fraction >= 1f)
            return _distances.Length - 1;
        float distance = MathF.Max(fraction, 0f) * Length;
        int next = 1;
        while (next < _distances.Length - 1 && _distances[next] < distance)
            next++;
        return next - 1 + Scalar.InverseLerp(_distances[next - 1], _distances[next], distance);
    }

    private Vector3 AtStep(float step)
    {
        int segment = (int)(step / _resolution);
        if (segment >= _points.Length - 1)
            return _points[^1];
        float t = (step / _resolution) - segment;
        Vector3 b = _points[segment], c = _points[segment + 1];
        if (_shape == PathShape.Straight)
            return Vector3.Lerp(b, c, t);

        // Beyond its ends the path is taken to run straight on.
        Vector3 a = segment > 0 ? _points[segment - 1] : b + b - c;
        Vector3 d = segment + 2 < _points.Length ? _points[segment + 2] : c + c - b;
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }
}
