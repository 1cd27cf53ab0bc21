namespace Kiln;

/// <summary>The keys of one property of one object, bone or slot.</summary>
public sealed class ClipTrack
{
    private const int MostValues = 4;

    private float[][] _keys = [];

    /// <summary>
    /// The path from the animated object, empty for that object itself; in a skeleton, a bone's or a slot's name.
    /// </summary>
    public string Path { get; set; } = "";

    public TrackProperty Property { get; set; }

    /// <summary>How the value runs from each key to the next.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Each key is a time followed by the property's numbers, in order of time.</summary>
    public float[][] Keys
    {
        get => _keys;
        set
        {
            if (value.Any(key => key.Length is < 2 or > MostValues + 1)
                || value.Zip(value.Skip(1)).Any(pair => pair.First[0] > pair.Second[0]))
                throw new ArgumentException("each key is a time and one to four numbers, and the times must not fall");
            _keys = value;
        }
    }

    public Sprite[] Sprites { get; set; } = [];

    internal float EndTime => _keys.Length > 0 ? _keys[^1][0] : 0f;

    internal Vector4 Evaluate(float time)
    {
        if (_keys.Length == 0)
            return ValueOf([0f]);
        int next = 0;
        while (next < _keys.Length && _keys[next][0] <= time)
            next++;
        float[] before = _keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == _keys.Length || Property is TrackProperty.Active or TrackProperty.Sprite)
            return ValueOf(before);
        return Vector4.Lerp(
            ValueOf(before), ValueOf(_keys[next]), Ease.Apply(Scalar.InverseLerp(before[0], _keys[next][0], time)));
    }

    internal Sprite? SpriteAt(float time, float clipLength)
    {
        float index = _keys.Length > 0 ? Evaluate(time).X : Scalar.InverseLerp(0f, clipLength, time) * Sprites.Length;
        return Sprites.Length == 0 ? null : Sprites[Math.Clamp((int)index, 0, Sprites.Length - 1)];
    }

    private Vector4 ValueOf(ReadOnlySpan<float> key)
    {
        if (Property == TrackProperty.Scale && key.Length == 2)
            return new Vector4(key[1]);
        Vector4 value =
            Property is TrackProperty.Scale or TrackProperty.Color or TrackProperty.Alpha ? Vector4.One : Vector4.Zero;
        for (int i = 1; i < key.Length; i++)
            value[i - 1] = key[i];
        return value;
    }
}
