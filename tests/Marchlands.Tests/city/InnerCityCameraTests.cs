/*
 * Checks how touches on the city become taps, drags and camera moves. Touches are simulated at
 * screen positions, and the calls that reach Lua are read back with TakeCalls. Spy adds further
 * Lua functions to that record, so it must run before the touches or moves it is to watch. The
 * camera tests compare positions with the bounds that the touch camera keeps.
 */
namespace Marchlands.Tests;

public sealed class InnerCityCameraTests : CityTest
{
    private const string Tapped = "InnerCityLuaMgr_OnClick";

    private static InnerCityCamera View => InnerCityCamera.Instance;

    [Fact]
    public void TapsAreToldByName()
    {
        (string? Parent, string Name, string Report)[] cases =
        [
            ("12", "Build_mill", "(12)"), ("12", "Icon_coin", "(12)"), ("Area3", "Area_3", "Area(3)"),
            ("Persons", "Person_41", "Person(41)"), ("Person_41", "icon", "Person(41)"), ("Trees", "oak", "(-1)"),
            (null, "Build_mill", "(-1)"), ("UnlockArea", "Area1", "(-1)"), ("Area_3", "mist", "(-1)"),
            ("Pos0", "hitDrillGround", "(-1)"),
        ];
        Vector3 place = Camera.Main!.Node.Position with { Z = -1 };
        foreach ((string? parent, string name, string report) in cases)
        {
            var target = new SceneObject(name, parent is null ? null : new SceneObject(parent)) { Position = place };
            target.Add<FlatBox>();
            Tap(ScreenCentre);
            Assert.Equal(Tapped + report, TakeCalls());
            // Removes the parent too, so that the next case is not hidden behind this one.
            target.Root.DestroyNow();
        }
    }

    [Fact]
    public void DragsAndSecondFingersDecideWhatIsATap()
    {
        Spy("InnerCityLuaMgr.DragStart", "InnerCityLuaMgr.DragEnd");
        const string Start = "InnerCityLuaMgr.DragStart()", End = "InnerCityLuaMgr.DragEnd()";
        // To the right of the main screen's row of buttons.
        var meadow = new Vector2(940, 40);
        // A move of 19 pixels still counts as a tap, 20 does not. Both are framed by a drag start
        // and end.
        Drag(meadow, meadow + new Vector2(19, 0));
        Assert.Equal($"{Start} {Tapped}(-1) {End}", TakeCalls());
        Drag(meadow, meadow + new Vector2(20, 0));
        Assert.Equal($"{Start} {End}", TakeCalls());

        Touch(meadow);
        Hover(meadow + Vector2.One);
        // A second finger spoils the tap although the first moved by only one pixel, and its
        // lifting does not end the drag.
        Touch(ScreenCentre, finger: 1);
        Lift(finger: 1);
        Assert.Equal(Start, TakeCalls());
        Lift();
        Assert.Equal(End, TakeCalls());

        Vector3 before = Camera.Main!.Node.Position;
        Drag(CentreOf(WaitFor("CityHud/BtnHeroes")), ScreenCentre);
        Assert.Equal(("", before), (TakeCalls(), Camera.Main.Node.Position));
    }

    [Fact]
    public void AScriptedMoveIsClampedAndATouchCancelsIt()
    {
        Spy("Arrived");
        RunLua("InnerCityLuaInterface.ChangeMainCameraPosition(Vector3(100, -100, -10), Arrived)");
        Pass(0.9f);
        Assert.Equal("", TakeCalls());
        Pass(0.15f);
        Assert.Equal("Arrived()", TakeCalls());
        // The view is cut off at the bounds: half its width is 10 and half its height 5.625, so
        // (100, -100) ends at (8, -5.375).
        AssertNear(new Vector3(18 - 10, -11 + 5.625f, -10), Camera.Main!.Node.Position);

        RunLua("InnerCityLuaInterface.ChangeMainCameraPosition(Vector3(0, 0, -10), Arrived)");
        Touch(ScreenCentre);
        Pass(1.5f);
        Assert.Equal("", TakeCalls());
    }

    [Fact]
    public void ANarrowScreenDrawsTheBoundsIn()
    {
        Assert.Equal(18, View.TouchCamera!.BoundaryMax.X);
        Screen.SetResolution(2048, 1536);
        // Init runs again after the change of size, and both sides move in by the same 4.4437.
        View.Init();
        Assert.Equal(18 - 4.4437, View.TouchCamera.BoundaryMax.X, 3);
        Assert.Equal(-18 + 4.4437, View.TouchCamera.BoundaryMin.X, 3);
    }
}
