/*
 * Covers what the city manager puts on its slots: buildings, icons, areas, persons and figures.
 * Most tests start loads and then call FinishLoads, because the interesting cases lie between
 * request and arrival: repeats, clears, missing models and a city that is gone. ChildrenOf names
 * what ended up under a node, and TakeCalls shows whether Lua was told that the buildings are
 * loaded. The last tests check that clearing memory spares what is shown and that a restart builds
 * a fresh city.
 */
using QuickKiln;

namespace Marchlands.Tests;

public sealed class InnerCityMgrTests : CityTest
{
    private const int Slot = 7;
    private const string SlotPath = "BuildPositions/7";

    [Fact]
    public void OverlappingLoadsLeaveOneBuildingAndReportOnce()
    {
        // The second request comes before the first has loaded. One building and a single finish
        // report must come of the two.
        Manager.SetModel(Slot, "smithy", grey: true);
        Manager.SetModel(Slot, "smithy", grey: true);
        FinishLoads();
        Assert.Equal("Build_smithy", ChildrenOf(SlotPath));
        Assert.Equal("BuildingLoadFinish()", TakeCalls());
        SceneObject smithy = Node(SlotPath + "/Build_smithy");
        SpriteRenderer body = smithy.Find("buildSp")!.Get<SpriteRenderer>()!;
        Assert.Equal(("smithy_grey", "3", false), (body.Sprite!.Name, body.SortingLayer, smithy.Find("gizmos")!.Active));
        Assert.Equal("4", smithy.Find("anis")!.GetInChildren<Renderer>()!.SortingLayer);

        Manager.SetModel(Slot, "wall", grey: true);
        FinishLoads();
        body = Node(SlotPath + "/Build_wall/buildSp").Get<SpriteRenderer>()!;
        // The wall draws 10000 above the order of its position and shows the sprite "wall"
        // although grey was asked for.
        Assert.Equal(("wall", CityUtil.GetSortingOrder(body.Node.Position) + 10000), (body.Sprite!.Name, body.SortingOrder));

        Vector3[] places = [new(0, 0, 5), new(1.5f, 2.25f, 0), new(2, 99.5f, 0), new(-3.2f, 101, 0)];
        // The values agree with 10000 - 100y + x without the fraction: (1.5, 2.25) gives 10000 -
        // 225 + 1.5 = 9776.5 and so 9776. The depth of 5 changes nothing, and far up the order
        // turns negative.
        Assert.Equal([10000, 9776, 52, -103], places.Select(CityUtil.GetSortingOrder));
    }

    /// <summary>
    /// One load fails and the other is cleared before it arrives. Both must still count as done, or
    /// the finish report would never come.
    /// </summary>
    [Fact]
    public void MissingAndClearedModelsAreStillCounted()
    {
        using IDisposable allowed = AllowError("nowhere");
        Manager.SetModel(8, "tavern", grey: false);
        Manager.SetModel(Slot, "nowhere", grey: false);
        Manager.ClearModel(8);
        FinishLoads();
        Assert.Equal("", ChildrenOf(SlotPath) + ChildrenOf("BuildPositions/8"));
        Assert.Equal("BuildingLoadFinish()", TakeCalls());
        // A model that arrives after its slot was cleared must not be left at the root of the
        // scene either.
        Assert.Null(Scenes.Find("/tavern"));

        ExpectLog("positionIndex Error:99", () => Manager.SetModel(99, "tavern", grey: false));
        ExpectLog("positionIndex Error99", () => Manager.SetIcon(1, "glow", 99, default, default, Vector3.One, ""));
        ExpectLog("no area 9", () => Manager.UnlockArea(9, unlock: false));
        ExpectLog("no child", () => Manager.ShowOrHidePersonIcon(4001, "hat", isShow: true));
    }

    /// <summary>
    /// The ids lie on both sides of the limit: the icon with 100000 survives ClearModel, those with
    /// 99999 do not. An empty layer picks a default by id, "1" or "6", and a given one is used as
    /// it is.
    /// </summary>
    [Fact]
    public void OnlyConstantIconsOutliveTheBuilding()
    {
        string LayerOf(int id, string sprite, string layer)
        {
            Manager.SetIcon(id, sprite, Slot, Vector3.UnitY, default, Vector3.One, layer);
            return Node($"{SlotPath}/Icon_{sprite}").Get<SpriteRenderer>()!.SortingLayer;
        }

        Assert.Equal(("1", "6", "2"),
            (LayerOf(100000, "selected", ""), LayerOf(99999, "glow", ""), LayerOf(99999, "smoke", "2")));
        Manager.ClearModel(Slot);
        Assert.Equal("Icon_selected", ChildrenOf(SlotPath));
        // An empty sprite name takes the icon away, which is how a constant icon goes.
        Manager.SetIcon(100000, "", Slot, default, default, default, "");
        Frames();
        Assert.Equal("", ChildrenOf(SlotPath));
    }

    [Fact]
    public void SelectingInMidBounceDoesNotLiftTheSlot()
    {
        Vector3 rest = Node(SlotPath).LocalPosition;
        // Each selection falls into the bounce of the one before. If a bounce took the lifted
        // height for its resting place, the slot would climb a little each time.
        for (int i = 0; i < 3; i++)
        {
            Manager.SelectedOrClearBuild(Slot, isSelected: true);
            Frames(4);
        }

        Pass(0.3f);
        AssertNear(rest, Node(SlotPath).LocalPosition);
    }

    [Fact]
    public void RepeatsDuringALoadLeaveOneOfEach()
    {
        // Removes the area's cover, so that UnlockArea has to load it again.
        Node("UnlockArea/Area2/Area_2").DestroyNow();
        int persons = Manager.DicPersons.Count;
        foreach (string figure in new[] { "swordsman", "knight" })
        {
            Manager.UnlockArea(2, unlock: false);
            Manager.SetWallHero("Prefab/City/Figure/" + figure);
            GameLuaCaller.ShowDrillGroundLord("Prefab/City/Figure/" + figure, 402101);
            InnerCityLuaInterface.InitPerson(Node("Persons"), Table("{ 1 }"));
        }

        FinishLoads();
        // Where the two rounds asked for different figures, the later one, the knight, must win
        // whatever order the loads end in.
        Assert.Equal(("Area_2", "knight"), (ChildrenOf("UnlockArea/Area2"), ChildrenOf("heroEmpty")));
        Assert.Equal("knight", ChildrenOf("DrillGround/Pos0"));
        // Person 1 was asked for twice and must add only one child.
        Assert.Equal(persons + 1, Node("Persons").Children.Count);
    }

    [Fact]
    public void LoadsThatOutliveTheCityAreDropped()
    {
        // Noted before the requests, so that any late arrival at the root shows up as an extra
        // name.
        string[] roots = [.. Scenes.AllRoots().Select(root => root.Name)];
        Manager.SetModel(Slot, "tavern", grey: false);
        Manager.SetWallHero("Prefab/City/Figure/knight");
        GameLuaCaller.ShowDrillGroundLord("Prefab/City/Figure/archer", 401301);
        InnerCityLuaInterface.InitPerson(null, Table("{ 1 }"));
        GameStageMachine.Instance.Destroy();
        FinishLoads();
        Assert.Equal(roots, Scenes.AllRoots().Select(root => root.Name));
        Assert.Empty(Manager.DicPersons);
        Assert.Equal("", TakeCalls());
    }

    [Fact]
    public void ClearingMemoryTakesNothingThatTheCityShows()
    {
        // Only renderers with a living sprite are kept, as the check below would fail on an empty
        // one from the start.
        List<SpriteRenderer> pictured = Node("BuildPositions").GetAllInChildren<SpriteRenderer>()
            .FindAll(renderer => renderer.Sprite.IsAlive());
        bool cleared = false;

        for (int notice = 0; notice < 3; notice++)
            GameLuaCaller.CallGameGC();
        ResMgr.Instance.ClearMemory(() => cleared = true);
        Pass(5);

        Assert.True(cleared);
        // Assert.All passes on an empty list, so this makes sure that something was checked.
        Assert.NotEmpty(pictured);
        Assert.All(pictured, renderer => Assert.True(renderer.Sprite.IsAlive() && renderer.Sprite.Texture.IsAlive()));
    }

    [Fact]
    public void AResetBuildsANewCityWithItsOwnBirds()
    {
        SceneObject old = Node("Bird");
        GameLuaCaller.RestartGame("test");
        // Waits for the old node to die first; otherwise the checks could still find the old city.
        WaitUntil("the old city is gone", () => !old.IsAlive());
        ReachLogin();
        LogIn();
        Assert.Equal("lord", ChildrenOf("DrillGround/Pos0"));
        Pass(25);
        Assert.Single(Node("Bird").Children, bird => bird.Active);
    }
}
