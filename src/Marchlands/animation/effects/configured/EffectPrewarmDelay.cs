namespace Marchlands;

/// <summary>A marker that effect templates may carry. It does nothing.</summary>
public sealed class EffectPrewarmDelay : Component;
