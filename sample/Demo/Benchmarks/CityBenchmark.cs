namespace Sample.Demo;

/// <summary>The city left to itself at the widest zoom, with its main screen, townsfolk, soldiers, smoke and birds.</summary>
public sealed class CityBenchmark : Benchmark
{
    private const float WarmUpSeconds = 80;
    private const int FrameCount = 3600;

    protected override void Measure()
    {
        LogIn();
        Hover(ScreenCentre);
        Scroll(-20);

        // Long enough for every person to have paused and every buffer to have grown.
        Pass(WarmUpSeconds);
        Report(MeasureFrames(FrameCount));
    }
}
