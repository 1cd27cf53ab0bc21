using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Sample.Demo;

/// <summary>A measurement. It reports figures, and judges none of them.</summary>
public abstract class Benchmark : GameDriver
{
    protected const double BytesPerMegabyte = 1 << 20;

    private readonly JsonObject _figures = [];

    protected Benchmark()
    {
    }

    /// <param name="restartsClient">False for a benchmark that starts the client once, on its own.</param>
    protected Benchmark(bool restartsClient)
        : base(restartsClient)
    {
    }

    /// <summary>Whether the engine is started with a window.</summary>
    protected virtual bool NeedsWindow => false;

    /// <summary>How many seeds or rounds were asked for, in a benchmark that plays many; null for its own number.</summary>
    protected int? Repeats { get; private set; }

    /// <summary>Measures, prints the figures as the last line, and answers the process's exit code.</summary>
    public int Run(DriverOptions options, int? count)
    {
        (Options, Repeats) = (options with { InWindow = NeedsWindow }, count);
        using (this)
            Measure();
        Console.WriteLine(_figures.ToJsonString());
        return 0;
    }

    /// <summary>The live managed heap after full collections.</summary>
    protected static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte;

    /// <summary>
    /// The seconds of the fastest of several runs of each action. They take turns, so that a busy machine slows all alike.
    /// </summary>
    protected static double[] FastestSeconds(int rounds, params Action[] actions)
    {
        double[] fastest = [.. actions.Select(_ => double.MaxValue)];
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < actions.Length; i++)
            {
                GC.Collect();
                long start = Stopwatch.GetTimestamp();
                actions[i]();
                fastest[i] = Math.Min(fastest[i], Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
        }

        return fastest;
    }

    protected abstract void Measure();

    protected void Report(string name, double value) => _figures[name] = Math.Round(value, 3);

    /// <summary>Reports the four figures of a scene benchmark.</summary>
    protected void Report(FrameCosts costs)
    {
        Report("cpu_ms_p50", costs.MedianMilliseconds);
        Report("cpu_ms_p99", costs.P99Milliseconds);
        Report("alloc_bytes_per_frame", costs.BytesPerFrame);
        Report("draw_calls", costs.DrawCalls);
    }

    /// <summary>
    /// Runs frames and measures the update and the draw list of each; not the GPU, nor <paramref name="beforeFrame"/>.
    /// </summary>
    protected FrameCosts MeasureFrames(int count, Action? beforeFrame = null)
    {
        double[] milliseconds = new double[count];
        long bytes = 0;
        int drawCalls = 0;
        for (int i = 0; i < count; i++)
        {
            beforeFrame?.Invoke();
            BeginFrame();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Engine.Current.Step();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            drawCalls = Math.Max(drawCalls, RenderService.Current.List.DrawCalls);
            EndFrame();
        }

        Array.Sort(milliseconds);
        return new FrameCosts(milliseconds[count / 2], milliseconds[(int)((count - 1) * 0.99)], (double)bytes / count, drawCalls);
    }
}
