using System.Diagnostics;
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// The city's frames while the game server sends news of a march as fast as the connection takes it, against the same city
/// in quiet; and how many of those pushes the game shows a second.
/// </summary>
internal sealed class FloodBenchmark : Benchmark
{
    private const int QuietFrames = 600;
    private const double FloodSeconds = 15;

    protected override void Measure()
    {
        LogIn();
        CountToasts();
        AwaitsServer = false;
        FrameCosts quiet = MeasureFrames(QuietFrames);
        Report(quiet);

        byte[] news = Flood.MarchNews();
        List<double> milliseconds = [];
        long heapBefore = GC.GetTotalMemory(forceFullCollection: true), heapMost = heapBefore;
        long shownBefore = ToastsShown;
        long sent;
        bool isKept;
        using (var flood = new Flood(Server, news, TimeSpan.FromSeconds(FloodSeconds)))
        {
            while (!flood.IsOver)
            {
                BeginFrame();
                long start = Stopwatch.GetTimestamp();
                Engine.Current.Step();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                EndFrame();
                heapMost = Math.Max(heapMost, GC.GetTotalMemory(forceFullCollection: false));
            }

            (sent, isKept) = (flood.Sent, flood.IsConnectionOpen);
        }

        milliseconds.Sort();
        Report("flood_frames", milliseconds.Count);
        Report("flood_cpu_ms_p50", milliseconds[milliseconds.Count / 2]);
        Report("flood_cpu_ms_p99", milliseconds[(int)((milliseconds.Count - 1) * 0.99)]);
        Report("flood_cpu_ms_max", milliseconds[^1]);
        Report("flood_heap_growth_mb", (heapMost - heapBefore) / BytesPerMegabyte);
        Report("news_sent_per_second", sent / FloodSeconds);
        Report("news_shown_per_second", (ToastsShown - shownBefore) / FloodSeconds);
        Report("connection_kept", isKept ? 1 : 0);
    }
}
