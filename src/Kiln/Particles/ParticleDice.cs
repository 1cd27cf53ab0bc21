namespace Kiln;

/// <summary>The particles' own random source, so that what is only for the eye never changes what the game rolls.</summary>
internal sealed class ParticleDice : EngineService
{
    private readonly Random _source = new(Engine.Current.Options.Seed ?? Environment.TickCount);

    /// <summary>From 0 to 1.</summary>
    public float Next() => _source.NextSingle();

    public float Within(Vector2 range) => range.X + ((range.Y - range.X) * Next());

    /// <summary>An evenly picked direction along those axes for which <paramref name="axes"/> is not 0.</summary>
    public Vector3 Direction(Vector3 axes)
    {
        while (true)
        {
            Vector3 point = Vector3.ConditionalSelect(
                Vector3.Equals(axes, Vector3.Zero), Vector3.Zero, (new Vector3(Next(), Next(), Next()) * 2f) - Vector3.One);
            if (point.LengthSquared() is > 1e-4f and <= 1f)
                return point.Normalized();
        }
    }

    /// <summary>A direction within some degrees of another.</summary>
    public Vector3 Stray(Vector3 direction, float degrees) =>
        Rotations.About(Vector3.Cross(direction, Direction(Vector3.One)), degrees * MathF.Sqrt(Next())).Rotate(direction);
}
