namespace Kiln;

/// <summary>The game's random source, seeded by <see cref="EngineOptions.Seed"/>. Main thread only.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    private static Random Source => Engine.Service<State>().Source;

    /// <summary>A whole number from <paramref name="from"/> up or down to, but without, <paramref name="until"/>.</summary>
    public static int Range(int from, int until) =>
        from <= until ? Source.Next(from, until) : (int)Source.NextInt64(until + 1L, from + 1L);

    /// <summary>A number between two others, both included.</summary>
    public static float Range(float from, float to) => from + ((to - from) * Value);

    private sealed class State : EngineService
    {
        public Random Source { get; set; } = Engine.Current.Options.Seed is { } seed ? new Random(seed) : new Random();
    }
}
