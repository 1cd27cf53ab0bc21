/*
 * Visits the cellars twice from the city. The first visit checks that a drag from the UI leaves
 * the camera alone while one on the floor moves it, then strikes a goblin and opens a chest. After
 * leaving, the second visit must still show the opened chest, with one DungenoMgr in existence.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>The cellars are opened, dragged, tapped and left, and are as they were on the second visit.</summary>
internal sealed class DungeonTour : Tour
{
    /// <summary>
    /// Looks the camera up at each use. It can't be found while the cellars are hidden, so read
    /// this only during a visit.
    /// </summary>
    private static Vector3 CameraPlace => Scenes.Find("DungenoCamera")!.Position;

    protected override void Play()
    {
        Step("The cellars open");
        LogIn();
        Enter();
        Shot("entrance");

        Step("A drag that starts on the UI leaves the camera; one on the floor moves it");
        Vector3 start = CameraPlace;
        Drag(CentreOf(WaitFor("DungeonHud/TxtTitle")), ScreenCentre);
        ExpectEqual(start, CameraPlace, "the camera's place");
        Drag(ScreenCentre, ScreenCentre + new Vector2(160, 40));
        // The finger goes right, so the view goes left and X falls.
        Expect(CameraPlace.X < start.X - 1, "the camera has moved");

        Step("A goblin is struck and a chest opened");
        TapThing("goblin_5");
        ExpectEqual("1 / 4", TextOf("DungeonHud/Foes"), "the count of foes");
        TapThing("chest_4");
        ExpectEqual("1 / 3", TextOf("DungeonHud/Chests"), "the count of chests");
        Pass(0.25f);
        Shot("chest");

        Step("They are left, and kept for the next visit");
        Click("DungeonHud/BtnLeave");
        WaitForCity();
        Expect(Scenes.Find("DungenoCamera") is null, "the cellars are hidden");
        Enter();
        ExpectEqual("1 / 3", TextOf("DungeonHud/Chests"), "the count of chests");
        // Hidden objects are included, so a second dungeon built beside a hidden first one would
        // show up as 2.
        ExpectEqual(1, Scenes.FindComponents<DungenoMgr>(includeInactive: true).Count, "the number of dungeons");
    }

    /// <summary>
    /// Has to start in the city, whose button it clicks. The 0.6 seconds let the opening finish
    /// before a drag or tap.
    /// </summary>
    private void Enter()
    {
        Click("CityHud/BtnCellars");
        WaitFor("DungeonHud");
        Pass(0.6f);
    }

    /// <summary>
    /// Aims 0.4 above the thing's position, at its body instead of its foot.
    /// </summary>
    private void TapThing(string name) =>
        TapWorld(Scenes.Find($"dungeonScene/Things/{name}")!.Position + new Vector3(0, 0.4f, 0));
}
