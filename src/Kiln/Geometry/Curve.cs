namespace Kiln;

/// <summary>A value over time, as cubic pieces between keys. Outside its keys it holds the nearest one's value.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params ReadOnlySpan<CurveKey> keys) => _keys = [.. keys.ToArray().OrderBy(key => key.Time)];

    /// <summary>A curve of straight pieces through points (time, value) given in order of time.</summary>
    public static Curve Linear(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            keys[i] = new CurveKey(points[i].X, points[i].Y);
            if (i > 0 && points[i].X > points[i - 1].X)
                keys[i].InTangent = keys[i - 1].OutTangent = (points[i].Y - points[i - 1].Y) / (points[i].X - points[i - 1].X);
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int next = 1;
        while (_keys[next].Time <= time)
            next++;
        CurveKey a = _keys[next - 1], b = _keys[next];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;

        float span = b.Time - a.Time;
        float t = (time - a.Time) / span, rest = 1f - t;
        return (rest * rest * (((1f + (2f * t)) * a.Value) + (t * span * a.OutTangent)))
            + (t * t * (((3f - (2f * t)) * b.Value) - (rest * span * b.InTangent)));
    }
}
