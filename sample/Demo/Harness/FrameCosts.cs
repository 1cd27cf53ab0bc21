namespace Sample.Demo;

/// <summary>What a run of frames cost the main thread.</summary>
/// <param name="DrawCalls">The most of any frame.</param>
public sealed record FrameCosts(double MedianMilliseconds, double P99Milliseconds, double BytesPerFrame, int DrawCalls);
