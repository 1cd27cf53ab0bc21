/*
 * Checks the map's building blocks without a running game: turning world points into tiles,
 * drawing directions, reading damaged map data, fortress zones, march line meshes, the object
 * pools and the draw queue. The tests feed small hand-made inputs to one class at a time. Tile ids
 * in the expected values are x * 10000 + y, so 1000100 is tile (100, 100).
 */
namespace Marchlands.Tests;

public sealed class MapModelTests : ClientTest
{
    /// <summary>
    /// The rows fit x = ceil(-worldY + worldX / 2) and y = ceil(-worldY - worldX / 2). For (6.2,
    /// -7) that is ceil(10.1) = 11 and ceil(3.9) = 4, while (6, -7) falls exactly on (10, 4).
    /// </summary>
    [Theory]
    [InlineData(6f, -7f, 10, 4)]
    [InlineData(6.2f, -7f, 11, 4)]
    [InlineData(0f, -360.01f, 361, 361)]
    public void AWorldPointBelongsToTheTileAtOrBelowIt(float worldX, float worldY, int x, int y) =>
        Assert.Equal(new Vector2(x, y), MapUtil.Instance.ChangeWorldPoint2MapPos(new Vector2(worldX, worldY)));

    /// <summary>
    /// Only left-hand, up and down pictures exist, so a step to the right is a mirrored left one.
    /// No movement at all counts as Left mirrored, which faces right.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ActionDirEnum.Left, true)]
    [InlineData(1, 1, ActionDirEnum.LeftUp, true)]
    [InlineData(0, -1, ActionDirEnum.Down, false)]
    [InlineData(-1, -1, ActionDirEnum.LeftDown, false)]
    public void AStepIsDrawnInOneOfFiveDirections(float dx, float dy, int direction, bool mirrored)
    {
        MapUtil.GetDirFrameByKilnPos(Vector3.Zero, new Vector3(dx, dy, 0), out int drawn, out bool flip);
        Assert.Equal((direction, mirrored), (drawn, flip));
    }

    [Fact]
    public void ShortLayersAndBadEntriesCostOnlyThemselves()
    {
        var map = LoaderHelper.Instance;
        // The loader type has to be set first, as it decides which map's data the lookups below
        // read.
        map.m_LoaderType = LoaderHelper.LoaderType.Battlefield;
        var data = new BigMapNewHashData { m_tileRes = ["", "q3"], m_markLayer = [1, 147], m_objResList = ["x_1", "7", "2_3_9"] };
        ConfigManager.Instance.Battlefield.LoadDone(data, 0);

        Assert.Equal([3, 6, 0], Enumerable.Range(0, 3).Select(x => map.GetMarkType(new Vector2(x, 0))));
        Assert.Equal("blank", map.GetTileImgName(MapDefine.MapLayerBg, new Vector2(49, 49)));
        // Only "2_3_9" has all its parts, so it alone is kept, under the id 2 * 10000 + 3 = 20003.
        Assert.Equal(20003, Assert.Single(data.m_dicObjLayer).Key);
    }

    [Fact]
    public void AFortressClaimsItsZoneUntilItsGridGoes()
    {
        var cache = new BigMapCache();
        cache.ChangeNewTileData(new() { X = 100, Y = 100, GridX = 10, GridY = 10, AllianceFortressLandInfo = new() });
        // The zone runs from 5 tiles below the fortress to 6 above it, 95 to 106 on both axes. 94
        // and 107 lie just outside. The building itself covers only 100 and 101.
        Vector2[] tiles = [new(95, 95), new(106, 106), new(94, 100), new(107, 100)];
        Assert.Equal([1000100, 1000100, 0, 0], tiles.Select(cache.CheckIsStronghold));
        Assert.Equal((1000100, 0), (cache.CheckIsCity(new(101, 101)), cache.CheckIsCity(new(102, 100))));

        // Removing the grid has to clear the record, the zone and the building's tiles together,
        // or later lookups would find a fortress without data.
        cache.RemBigTileCache(10, 10);
        Assert.Equal((0, 0), (cache.CheckIsStronghold(tiles[0]), cache.CheckIsCity(new(101, 101))));
        Assert.Null(cache.GetNewTileData(1000100));
    }

    [Fact]
    public void LinesAreClippedSplitAndCapped()
    {
        var lines = new SceneObject("lines").Add<MarchLineMgr>();
        (lines.ViewLeftDown, lines.ViewRightTop) = (new Vector2(-1), new Vector2(30));
        // A partial line is drawn as two stubs, one at each end. With the clipped second line that
        // makes 3, while the third line lies wholly outside the view.
        uint stubs = lines.AddLine(new() { EndPos = new(25, 0), IsPart = true, Color = Color.White });
        lines.AddLine(new() { StartPos = new(27, 5), EndPos = new(99, 5) });
        lines.AddLine(new() { StartPos = new(40, 5), EndPos = new(99, 5) });
        lines.ReBuildMesh();
        Assert.Equal(3, lines.LastVisiableLineCount);
        // Each piece has four vertices: the first stub fades in towards the middle of the line and
        // the second fades out again.
        Assert.Equal([0, 0, 1, 1, 1, 1, 0, 0], lines.LinesMesh!.Colors[..8].ToArray().Select(color => color.A));
        // Vertex 10 belongs to the third piece. It is clipped from 27 to the view's edge at 30, so
        // its texture repeats over a length of 3.
        Assert.Equal(3 / MarchLineMgr.LineWidth, lines.LinesMesh.Uvs[10].Y, 0.01f);

        lines.RemoveLine(stubs);
        lines.ReBuildMesh();
        Assert.Equal(1, lines.LastVisiableLineCount);

        for (int i = 0; i < 800; i++)
            lines.AddLine(new() { EndPos = Vector2.One });
        lines.ReBuildMesh();
        Assert.Equal(720, lines.LastVisiableLineCount);
    }

    /// <summary>
    /// The first batch takes 11 of 30 objects from one pool and 61 of 100 from the other.
    /// </summary>
    [Theory]
    [InlineData("WorldObjectCity", 30, 19)]
    [InlineData(WorldGoPool.TileBufferName, 100, 39)]
    public void IdleObjectsAreDestroyedInBatches(string name, int parked, int leftByFirstBatch)
    {
        MemoryPoolMgr.Instance.Fill();
        var buffer = new SceneObject("pool").Add<WorldGoPool>().GetBuffer(name);
        for (int i = 0; i < parked; i++)
            buffer.RecoverItem("tag", new SceneObject("parked", buffer.RootTrans));

        StepUntil(() => buffer.BufferSize < parked);
        // One more step lets the destroyed objects leave the parent's children, and shows that no
        // second batch follows at once.
        Step();
        Assert.Equal((leftByFirstBatch, leftByFirstBatch), (buffer.BufferSize, buffer.RootTrans!.Children.Count));
    }

    [Fact]
    public void TheDrawQueueKeepsToItsBudgetAndSurvivesAFailure()
    {
        int done = 0;
        var queue = CommandDispather.Instance;
        // The failing command stands first, so the counts below prove that the rest of the queue
        // still runs in the same update.
        queue.AddCommand(new Command(() => throw new InvalidOperationException("broken")));
        for (int i = 0; i < 12; i++)
            queue.AddCommand(new Command(() => done++));

        // Each command costs 2 and five run per update, a cost of 10, so twelve take three
        // updates: 5, 10, 12. The range is lazy, and each element runs one update when it is read.
        Assert.Equal([5, 10, 12], Enumerable.Range(0, 3).Select(_ =>
        {
            queue.OnWorldUpdate();
            return done;
        }));
        ExpectError("broken");
    }

    private sealed class Command(Action work) : ICommand
    {
        /// <summary>
        /// The returned number is the cost that the queue charges against its budget for one
        /// update.
        /// </summary>
        public float Execute()
        {
            work();
            return 2;
        }
    }
}
