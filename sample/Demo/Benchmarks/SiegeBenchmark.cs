namespace Sample.Demo;

/// <summary>Five minutes of a siege: the waves and the result in the first, and then the watch with both bosses.</summary>
public sealed class SiegeBenchmark : Benchmark
{
    private const float Minute = 60;
    private const int MeasuredMinutes = 4;

    protected override void Measure()
    {
        LogIn();
        OpenSiege();
        Pass(Minute);
        Click("SiegeResult/BtnStay");

        double heap = HeapMegabytes();
        Report(MeasureFrames((int)(MeasuredMinutes * Minute / FrameSeconds)));
        Report("heap_growth_mb", HeapMegabytes() - heap);
    }
}
