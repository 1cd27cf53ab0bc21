namespace Kiln;

/// <summary>A random to and fro that starts and ends at zero.</summary>
public sealed class Shake
{
    private readonly Vector3[] _turns;

    /// <param name="strength">The farthest it goes along each axis.</param>
    /// <param name="vibrato">Turns a second.</param>
    /// <param name="randomness">The degrees by which a swing may miss going straight back.</param>
    /// <param name="fadeOut">Whether the swings shrink toward the end.</param>
    public Shake(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        int swings = Math.Clamp((int)(vibrato * duration), 2, short.MaxValue);
        _turns = new Vector3[swings + 1];
        float heading = Rng.Range(0f, 360f);
        for (int i = 1; i < swings; i++)
        {
            heading += 180f + Rng.Range(-randomness, randomness);
            float tilt = strength.Z == 0f ? 0f : Rng.Range(-randomness, randomness);
            float size = fadeOut ? 1f - ((i - 1f) / swings) : 1f;
            _turns[i] = Rotations.FromEuler(0f, tilt, heading).Rotate(Vector3.UnitX) * strength * size;
        }
    }

    /// <summary>The offset at a progress from 0 to 1.</summary>
    public Vector3 At(float progress)
    {
        float place = Scalar.Clamp01(progress) * (_turns.Length - 1);
        int turn = Math.Min((int)place, _turns.Length - 2);
        return Vector3.Lerp(_turns[turn], _turns[turn + 1], place - turn);
    }
}
