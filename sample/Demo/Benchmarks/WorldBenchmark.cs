using Marchlands;
using Sample.Realm;

namespace Sample.Demo;

/// <summary>The world map with a full window and hundreds of marches: panning, at rest, and from coast to coast.</summary>
public sealed class WorldBenchmark : Benchmark
{
    private const int Marches = 300, FewMarches = 150, ManyMarches = 600;
    private const int PanFrames = 1800, RestFrames = 600;

    // Long enough for the cloud and the birds to have loaded and appeared.
    private const int SettleSeconds = 30;
    private const int CrossingFrom = 12, CrossingTo = 350;

    // Units a frame: a leisurely drag, and a fling.
    private const float PanStep = 0.05f, CrossingStep = 0.4f;

    // So slow that none arrives while frames at rest are measured, since a message from the server is no steady frame.
    private const double Crawl = 0.004;

    protected override void Measure()
    {
        LogIn();
        OpenWorld();

        // First, because after a pan the pools spend minutes destroying what it left parked, and those frames are not steady.
        FrameCosts resting = AtRest(Marches);
        SetTraffic(Marches);
        double afterFirst = Cross();
        Report("heap_growth_mb", Cross() - afterFirst);

        GoTo(Geography.Home.Plus(-20, 20));
        FrameCosts panning = Pan(PanFrames, new Vector3(PanStep, 0, 0));
        Report("marches", WorldObjsMgr.Instance.MapMarchs.Count);

        GoTo(Geography.Home);
        Report(panning with { BytesPerFrame = resting.BytesPerFrame });
        Report("alloc_bytes_per_frame_panning", panning.BytesPerFrame);
        double few = AtRest(FewMarches).MedianMilliseconds;
        Report("growth", AtRest(ManyMarches).MedianMilliseconds / few);
    }

    private FrameCosts Pan(int frames, Vector3 step)
    {
        SteadyPan pan = MapCamera.Node.Add(new SteadyPan(step));
        FrameCosts costs = MeasureFrames(frames);
        pan.DestroyNow();
        return costs;
    }

    private void GoTo(MapTile tile)
    {
        GameLuaCaller.ResetMap(tile.X, tile.Y);
        Pass(1);
    }

    private FrameCosts AtRest(int marches)
    {
        SetTraffic(marches, Crawl);
        Pass(SettleSeconds);
        return MeasureFrames(RestFrames);
    }

    /// <summary>Pans from the top of the map to its bottom, and answers the heap's size then.</summary>
    private double Cross()
    {
        GoTo(new MapTile(CrossingFrom, CrossingFrom));
        Pan((int)((CrossingTo - CrossingFrom) / CrossingStep), new Vector3(0, -CrossingStep, 0));
        return HeapMegabytes();
    }

    /// <summary>Moves the camera where a drag would, inside the frame, so that refilling the window is timed too.</summary>
    private sealed class SteadyPan(Vector3 step) : Component
    {
        protected override void LateTick()
        {
            Node.Position += step;
            WorldCameraMgr.Instance.OnDrag();
        }
    }
}
