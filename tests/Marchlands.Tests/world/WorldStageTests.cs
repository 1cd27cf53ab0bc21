/*
 * Drives the running client's world map through camera moves, stage changes, map requests and
 * touches, and checks what is left in the managers, the server's request list or the spied calls.
 * The base class opens the map at the home tile (181, 181) before each test, so positions are
 * given as offsets from X and Y. Client state moves on only as a test passes frames or time, so an
 * assertion straight after a call checks its immediate effect, and one after a wait checks what
 * the following frames made of it.
 */
using Client2Server;
using GameFramework;
using Sample.Server;

namespace Marchlands.Tests;

public sealed class WorldStageTests : WorldTest
{
    private static WorldActionMgr Actions => WorldActionMgr.Instance;

    [Fact]
    public void TheViewNeverRunsOffTheWindow()
    {
        // Counts the tiles in the window among the 60 by 60 block from 150 to 209 on both axes,
        // which surrounds the home tile. The exact total fails if the window grows as well as if
        // it shrinks.
        Assert.Equal(646, Enumerable.Range(150, 60).Sum(x => Enumerable.Range(150, 60).Count(y => IsInWindow(new(x, y)))));

        // The rest of the test runs at the widest zoom, where the screen shows the most land and a
        // gap is likeliest.
        MapCamera.FieldOfView = WorldCameraMgr.Instance.TouchCamera!.MaxZoom;
        for (int step = 0; step < 80; step++)
        {
            MapCamera.Node.Position += new Vector3(0.2f, -0.1f, 0);
            WorldCameraMgr.Instance.OnDrag();
            Assert.True(EdgesAreCovered(), $"a gap at step {step}");
        }

        // The edges are checked on each frame of the glide, since a window that is right only at
        // the start and the end would still show gaps on the way.
        Jump(X + 60, Y + 50);
        for (int frame = 0; frame < 45; frame++)
        {
            Frames(1);
            Assert.True(EdgesAreCovered(), $"a gap in frame {frame} of the jump");
        }
    }

    [Fact]
    public void AJumpDuringAGlideChangesNothingButAResetTakesOver()
    {
        int arrivals = 0;
        Jump(X + 2, Y, () => arrivals++);
        Jump(X, Y + 30, () => arrivals++);
        // The centre is already the first jump's target before any frame has run, and the second
        // jump has not replaced it.
        Assert.Equal(new Vector2(X + 2, Y), Map.MapCenterPos);

        Reply(Castle(X, Y));
        // A reset to a place off the map must be ignored: the castle just received would be gone
        // if it had cleared the lands.
        World.ResetMap(-4, 900);
        Assert.Single(World.MapCities);

        World.ResetMap(100, 120);
        Pass(1);
        // No arrivals means that the reset dropped the first jump's callback too, and that the
        // refused jump never ran its own.
        Assert.Equal((0, new Vector2(100, 120)), (arrivals, Map.MapCenterPos));
    }

    [Fact]
    public void AGlideEndsWithTheStage()
    {
        Jump(X + 60, Y);
        GameLuaCaller.ChangeStage(GameStageType.City);
        Pass(1);
        // A second later the glide's target is still outside the window, so the glide did not go
        // on behind the city.
        Assert.False(IsInWindow(new Vector2(X + 60, Y)));

        GameLuaCaller.ChangeStage(GameStageType.World);
        WaitForMap(GameStageType.World);
        Assert.Equal(CacheMgr.Instance.Role.MainCityPos, Map.MapCenterPos);
    }

    [Fact]
    public void ASelectionWaitsForTheLandsAndAFailedMarkerIsAskedForAgain()
    {
        var effects = ConfigManager.Instance.DicEffects;
        // With its configuration entry taken out, the first call cannot load the marker. The entry
        // is put back so that the second call can succeed, which it does only if the failure was
        // not remembered as a finished load.
        effects.Remove(10050, out var marker);
        WorldMgr.Instance.HideClickLandEffect();
        effects[10050] = marker!;
        WorldMgr.Instance.HideClickLandEffect();
        Pass(0.5f);

        Actions.SwitchPosition(new Vector2(X + 30, Y), false, true, false, 0, null);
        // The jump asks for new lands, and the marker stays unplaced until they arrive.
        Assert.Equal(MapDefine.NO_SELECT_POS, WorldCameraMgr.ClickLandEffectPos);
        WaitUntil("the lands have come", () => !Map.IsReqMapData);
        Assert.Equal(new Vector2(X + 30, Y), WorldCameraMgr.ClickLandEffectPos);
    }

    [Fact]
    public void AResetForgetsThePlacementAndAnInterruptedLoadIsMadeUpFor()
    {
        GameLuaCaller.ShowWaitBuildStronghold(X + 3, Y);
        Frames(2);
        GameLuaCaller.ChangeStage(GameStageType.City);
        // Destroying the stage, not just leaving it, is what must clear the pending placement.
        GameStageMachine.Instance.GetStage(GameStageType.World)!.Destroy();
        Assert.False(World.IsWaitBuildStronghold());

        GameLuaCaller.ChangeStage(GameStageType.World);
        WaitUntil("the scene is built", () => WorldMgr.Instance.TransMapObjectsRoot is not null);
        GameLuaCaller.ChangeStage(GameStageType.City);
        // The load queue is initialised again after leaving a scene that was built but not yet
        // filled. The tile at home must still have its sprite on the next visit.
        QueueLoadMgr.Instance.Init();
        Pass(1);
        GameLuaCaller.ChangeStage(GameStageType.World);
        WaitForMap(GameStageType.World);
        Assert.NotNull(WorldMgr.Instance.GetTileTransformData(Id(X, Y))!.Cell!.Get<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void ARestartOnTheMapStaysOfflineAndThenShowsItAgain()
    {
        GameMgr.Instance.RestartGame("test");
        WaitFor("Login/BtnEnter");
        Pass(3);
        Assert.False(NetworkManager.IsConnect);

        SubmitLogin("Aldric");
        WaitForCity();
        OpenWorld();
        WaitUntil("a castle has its label", () => World.MapCities.Values.Any(city => city.HudHandle > 0));
    }

    /// <summary>
    /// Distance is measured from the last centre asked for, here the home tile: 3.9 tiles away
    /// sends nothing, 4 tiles sends a request.
    /// </summary>
    [Fact]
    public void TheLandsAreAskedForEveryFourTiles()
    {
        World.DoReqShowNearMap(new Vector2(X + 3.9f, Y), false);
        Assert.False(Map.IsReqMapData);
        World.DoReqShowNearMap(new Vector2(X + 4, Y), false);
        Assert.True(Map.IsReqMapData);
    }

    [Fact]
    public void AForcedRequestStartsFromNothingAndLeavingTheMapNamesNoCentre()
    {
        var asked = new List<string>();
        // The handler is attached and the list is read through Server.Run, so both happen where
        // the server does its work.
        Server.Run(() => Server.Requested += (_, id, body) =>
        {
            if (id == WorldIds.AllianceMarches)
                asked.Add($"{id}");
            else if (id == WorldIds.ShowNearMap && NewShowNearMap.Parser.ParseFrom(body) is var view)
                asked.Add($"{id} ({view.X}, {view.Y}) {view.IsForce}");
        });
        Reply(Castle(X, Y));

        World.DoReqShowNearMap(new Vector2(X + 0.9f, Y + 0.5f), true);
        // Lands and cached tiles are gone at once, before the reply. The request below names (181,
        // 181) for a point at (181.9, 181.5), so fractions are cut off, not rounded.
        Assert.Equal((0, null), (World.MapCities.Count, Map.GetNewTileData(Id(X, Y))));
        WaitUntil("the lands have come", () => !Map.IsReqMapData);
        GameLuaCaller.ChangeStage(GameStageType.City);
        WaitForCity();

        Assert.Equal(["112", "110 (181, 181) 1", "110 (-1, -1) 0"], Server.Run(() => asked.ToArray()));
    }

    [Fact]
    public void TheCameraRidesWithAFollowedMarchUntilThePushThatTakesItAway()
    {
        World.HandlerUpdateWalkRobot(new() { ShowTye = 1, WalkRobots = { March(1, 20) } });
        Draw();
        Actions.SetWalkLookAt(1);
        var camera = WorldCameraMgr.Instance.GetCameraRoot()!;
        var start = camera.Position;
        Pass(2);
        Assert.NotEqual(start, camera.Position);

        // ShowTye 2 takes the march away, and its id alone is enough. The camera must then stay
        // where it was and the followed id return to 0.
        World.HandlerUpdateWalkRobot(new() { ShowTye = 2, WalkRobots = { new WalkRobot { WalkOnlyId = 1 } } });
        var left = camera.Position;
        Pass(2);
        Assert.Equal((left, 0L), (camera.Position, Actions.WalkLineOnlyId));
    }

    [Fact]
    public void APinchZoomsInAndItsLastFingerChoosesNoTile()
    {
        float before = MapCamera.FieldOfView;
        Vector2 reach = new(40, 0);
        Touch(ScreenCentre - reach);
        Touch(ScreenCentre + reach, finger: 1);
        // The second finger moves from 80 to 320 pixels off centre while the first rests 40 pixels
        // on the other side, so the gap widens from 120 to 360.
        for (int step = 2; step < 9; step++)
            Touch(ScreenCentre + (reach * step), finger: 1);

        Assert.InRange(MapCamera.FieldOfView, WorldCameraMgr.Instance.TouchCamera!.MinZoom, before - 1);
        // The spy is set only after the pinch, so it hears just the two fingers being lifted.
        Spy("OnShowUI");
        Lift(finger: 1);
        Lift();
        Pass(1);
        Assert.Equal("", TakeCalls());
    }

    [Fact]
    public void ADragHidesTheMainUiForASecondOrUntilAPlacementEnds()
    {
        Spy("DispatchEvent");
        Drag(ScreenCentre, ScreenCentre + new Vector2(0, 21));
        Assert.Equal("DispatchEvent(510,0)", TakeCalls());
        Pass(1.1f);
        // TakeCalls also empties the record, so this sees only what came after the hiding.
        Assert.Equal("DispatchEvent(510,1)", TakeCalls());

        GameLuaCaller.ShowWaitBuildStronghold(X + 20, Y);
        Drag(ScreenCentre, ScreenCentre + new Vector2(0, 21));
        Pass(2);
        // A result of 0 leaves the placement pending and the UI hidden; the result of 1 below ends
        // it and brings the UI back.
        ModuleMgr.Instance.ModuleGame.OnUseAllianceFortressRt(0, new());
        Assert.DoesNotContain("(510,1)", TakeCalls());
        ModuleMgr.Instance.ModuleGame.OnUseAllianceFortressRt(1, new());
        Assert.Equal("DispatchEvent(510,1)", TakeCalls());
    }

    [Fact]
    public void TheMainUiStaysHiddenWhileAFingerRestsOnTheMap()
    {
        Spy("DispatchEvent");
        Drag(ScreenCentre, ScreenCentre + new Vector2(0, 21));
        // The finger goes down before the second is over and holds back the showing, which comes
        // only after it is lifted. Its movement in between sends no second hiding event.
        Touch(ScreenCentre);
        Pass(2);
        Assert.Equal("DispatchEvent(510,0)", TakeCalls());

        Hover(ScreenCentre + new Vector2(0, 21));
        Lift();
        Pass(1.1f);
        Assert.Equal("DispatchEvent(510,1)", TakeCalls());
    }

    private static void Jump(int x, int y, Action? done = null) =>
        Actions.SwitchPosition(new Vector2(x, y), true, false, false, 0, done);

    private static bool IsInWindow(Vector2 tile) => WorldMgr.Instance.IsInViewTile(MapUtil.GetTileId(tile));

    /// <summary>
    /// Samples 66 screen points: 33 columns from 0 to the full width, each at height 0 and at full
    /// height. For i = 33, i / 2 is 16, half the width, and i % 2 is 1, the full height. The
    /// integer division must come first so that both points of a pair share a column; dividing by
    /// 32f last keeps fractions of a pixel.
    /// </summary>
    private static bool EdgesAreCovered() => Enumerable.Range(0, 66).All(i =>
    {
        var pixel = new Vector3(i / 2 * Screen.Width / 32f, i % 2 * Screen.Height, 0);
        return IsInWindow(GameLuaCaller.ChangeWorldPoint2MapPos(GameLuaCaller.GetWorldPosByScreenPos(pixel).XY()));
    });
}
