/*
 * Exercises the drill ground of a running city: how many soldiers stand in a slot, where they
 * stand, and how the figures animate. Troop counts go in through GameLuaCaller, and Standing reads
 * the result back from the scene. The walker and runner tests skip the slots and build their own
 * figure with Figure, whose path has a known speed. Time moves on only through Pass, so the clip
 * names expected depend on the sum of the waits before them.
 */
using GameFramework;

namespace Marchlands.Tests;

public sealed class DrillGroundTests : CityTest
{
    private const float AttackSeconds = 0.7f;

    /// <summary>
    /// The first read is still pending when the pool asks for the same prefab, so the pool must be
    /// filled by a load it did not start.
    /// </summary>
    [Fact]
    public void APoolIsFilledEvenWhenItsBundleIsBeingOpenedElsewhere()
    {
        const string Unopened = "Prefab/Sokoban/Flame";
        ResFunc.ReadSimpleRes<SceneObject>(null, ResExtType.Prefab, Unopened, null, null);
        CityDrillGroundMgr.Instance.PoolResLoad(Unopened, 7, 2);
        FinishLoads();
        Assert.NotNull(CityDrillGroundMgr.Instance.GetSoldier(7));
    }

    [Fact]
    public void GridsAreShearedAndSizedByTheTroops()
    {
        // The grid size is set here because the numbers below follow from it: 4 x 4 caps 99999
        // troops at 16 soldiers, while 250 troops give 3.
        CityDrillGroundSt record = ConfigManager.Instance.DicCityDrillGround[101];
        (record.row, record.col, record.soldierSize) = (4, 4, [40, 30]);
        GameLuaCaller.ResetSolider(101, 250, playAtk: false);
        Assert.Equal(3, Standing(101).Count);

        GameLuaCaller.ResetSolider(-1, 99999, playAtk: false);
        List<Vector3> places = [.. Standing(101).Select(soldier => soldier.LocalPosition)];
        Assert.Equal((16, 12), (places.Count, Standing(201).Count));
        // Sizes count in hundredths. Each row moves up by 0.3 x sin 60° = 0.2598 and left by 0.3 x
        // cos 60° = 0.15, and columns lie 0.4 apart, so -0.15 + 0.4 = 0.25.
        foreach (Vector3 place in new Vector3[] { new(-0.15f, 0.2598f, 0), new(0.25f, 0.2598f, 0), new(-0.3f, 0.5196f, 0) })
            Assert.Contains(places, other => Vector3.Distance(place, other) < 1e-3f);
    }

    [Fact]
    public void RunsOfAnArmyTypeFillItsSlotsAndBadEntriesAreSkipped()
    {
        (int, int, int) Show(params (int Soldier, int Army)[] entries)
        {
            GameLuaCaller.ShowSoldierV2(
                Table($"{{ {string.Concat(entries.Select(e => $"{{ soldierId = {e.Soldier}, armyType = {e.Army} }},"))} }}"));
            return (Standing(101).Count, Standing(102).Count, Standing(201).Count);
        }

        // The type 2 entry breaks the run of type 1, so soldier 102 starts again at slot 101 and
        // makes it 12 + 12 = 24.
        Assert.Equal((24, 0, 12), Show((101, 1), (201, 2), (102, 1)));
        using IDisposable allowed = AllowError("cityDrillGround");
        ConfigManager.Instance.DicCityDrillGround[201].soldierSize = [40];
        // The unknown soldier 999 uses up no slot, so 102 stands in 101. Soldier 201 lacks its
        // second size and army type 7 has no slot.
        Assert.Equal((12, 0, 0), Show((999, 1), (102, 1), (201, 2), (101, 7)));
    }

    [Fact]
    public void AnAttackPlaysItsPassesInFull()
    {
        TpSheetUvComp player = Standing(101)[0].GetInChildren<TpSheetUvComp>()!;
        Pass(0.5f);
        CityDrillGroundMgr.Instance.PlayAtkState(101);
        // Two passes last 1.4 seconds: 1.3 is still the attack, 1.5 is idle again.
        Pass((2 * AttackSeconds) - 0.1f);
        Assert.Equal("atk0", player.PlayClipName);
        Pass(0.2f);
        Assert.Equal("idle", player.PlayClipName);
    }

    [Fact]
    public void AWalkerTurnsWaitsAndPlaysItsIntervalClip()
    {
        CitySpriteAnimator walker =
            Figure(new CitySpriteAnimator { DelaySteps = ["2:1.5"], IntervalClip = "4001010:7" }, autoPlay: true);
        TpSheetUvComp player = walker.Node.GetInChildren<TpSheetUvComp>()!;
        Pass(0.5f);
        Assert.Equal("walk_3", player.PlayClipName);
        Pass(1);
        Assert.Equal("walk_1", player.PlayClipName);
        // The clock reads 3.3 here. The corner was reached at 2 and is held for 1.5 seconds, until
        // 3.5.
        Pass(1.8f);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), walker.Node.Position) < 0.03f);
        Pass(0.7f);
        Assert.Equal("walk_2", player.PlayClipName);

        Pass(3.2f);
        Vector3 resting = walker.Node.Position;
        Pass(1);
        Assert.Equal(("idle_2", resting), (player.PlayClipName, walker.Node.Position));
        Pass(1);
        Assert.Equal("walk_2", player.PlayClipName);
        Assert.True(walker.Node.Position.Y < resting.Y);
    }

    [Fact]
    public void ARunnerReportsEachRunOnce()
    {
        CityDrillSoldierRun runner = Figure(new CityDrillSoldierRun { SoldierType = 102 }, autoPlay: false);
        for (int run = 0; run < 2; run++)
        {
            runner.Node.Active = true;
            runner.ReStartTween();
            Pass(5);
            // A restart in mid-run must change nothing: the run of 8 seconds ends by 5 + 3.1 =
            // 8.1, with one event.
            runner.ReStartTween();
            Pass(3.1f);
            Assert.Equal(("DispatchEvent(1312,102)", false), (TakeCalls(), runner.Node.Active));
        }
    }

    /// <summary>
    /// Leaves out figures placed at a local x of 100 or more, which do not count as standing.
    /// </summary>
    private static List<SceneObject> Standing(int slot) =>
        [.. Node($"DrillGround/{slot}").GetAllInChildren<CityDrillGroundSoldier>()
        .Select(soldier => soldier.Node).Where(node => node.LocalPosition.X < 100)];

    /// <summary>A farmer who walks one unit a second: one to the right, one up, and six down.</summary>
    private static T Figure<T>(T animator, bool autoPlay) where T : CitySpriteAnimator
    {
        var node = new SceneObject("farmer");
        var ani = new SceneObject("ani", node);
        ani.Add<MeshRenderer>();
        ani.Add<TpSheetUvComp>();
        node.Add(new PathMover { WayPoints = [new(1, 0, 0), new(1, 1, 0), new(1, -5, 0)], Duration = 8, AutoPlay = autoPlay });
        animator.ProtoPlayId = 4001030;
        return node.Add(animator);
    }
}
