/*
 * Drives the city as a player would, with taps, clicks, a wheel and drags, after one login. Play
 * runs its helpers over a single running client, so each begins in the state that the last one
 * left: TapBuildings ends with its panel gone before a person is tapped, and MoveCamera comes
 * after the world taps because it leaves the view moved and zoomed in. The object count is taken
 * after all of them and compared once the stage has been left and entered again, which shows
 * whether a second visit adds or loses objects.
 */
using GameFramework;
using Marchlands;

namespace Sample.Demo;

/// <summary>The city after the login: the camera, buildings, an area, a person, the drill ground, and a second visit.</summary>
public sealed class CityTour : Tour
{
    private const int Tavern = 3, Market = 4, Smithy = 5, Merchant = 4002, Woodcutter = 4009;
    private const int Soldiers = 36;
    /// <summary>
    /// Tolerance in world units for heights and corners, and also for zoom values.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// Added to an object's position, so that a tap lands 0.4 above its origin instead of on it.
    /// </summary>
    private static readonly Vector3 ChestHeight = new(0, 0.4f, 0);

    /// <summary>
    /// Looked up afresh at each use, because the city is gone while the Start stage is shown; a
    /// stored reference would outlive it.
    /// </summary>
    private static SceneObject City => Scenes.Find("VirtualScene/CityScene/City")!;

    private static TouchCamera View => InnerCityCamera.Instance.TouchCamera!;

    protected override void Play()
    {
        Step("the login lands in the city");
        LogIn();
        ExpectEqual("Aldric", TextOf("CityHud/TxtName"), "the name on the main screen");
        Expect(City.Find("BuildPositions")!.Children.All(slot => slot.Children.Any(IsBuilding)), "every slot has its building");
        Pass(3);
        Shot("city");

        TapBuildings();
        TapPersonAndSoldiers();
        UnlockArea();
        MoveCamera();

        Step("leaving and coming back doubles nothing");
        // Counted only now, since the unlocked area and the new person have changed the city by
        // this point.
        int objects = CountObjects(City);
        GameLuaCaller.ChangeStage(GameStageType.Start);
        Frames(2);
        Expect(!IsShown("CityHud") && Scenes.Find("VirtualScene/CityScene") is null, "the city is hidden");
        GameLuaCaller.ChangeStage(GameStageType.City);
        WaitForCity();
        ExpectEqual(objects, CountObjects(City), "the objects of the city");
        ExpectEqual(1, ShownUi().Count(ui => ui.Name == "BtnWorkshop"), "the Workshop's buttons");
    }

    private static bool IsBuilding(SceneObject node) => node.Name.StartsWith("Build_", StringComparison.Ordinal);

    /// <summary>
    /// Counts the node itself and its descendants: a leaf gives 1, a node with two leaves gives 1 +
    /// 1 + 1 = 3.
    /// </summary>
    private static int CountObjects(SceneObject node) => 1 + node.Children.Sum(CountObjects);

    private void TapBuildings()
    {
        Step("a tapped building bounces and opens its panel");
        SceneObject slot = InnerCityLuaInterface.GetPositionIndexObject(Tavern)!;
        // Read before the tap, because the bounce changes this very value and the landing is
        // measured against it.
        float rest = slot.LocalPosition.Y;
        TapWorld(slot.Position + ChestHeight);
        WaitUntil("the tavern is in the air", () => slot.LocalPosition.Y > rest + Slack, limit: 1);
        ExpectEqual("The Gilded Boar", TextOf("CityBuilding/TxtName"), "the panel's title");
        // Time for the bounce to end; the check after it allows just 0.0001, far less than Slack.
        Pass(0.4f);
        Expect(MathF.Abs(slot.LocalPosition.Y - rest) < 1e-4f, "the tavern has landed");
        Shot("building");

        Step("it is grey while it is upgraded");
        // The renderer is kept, not its sprite, so the same reference shows the swap to grey and
        // back.
        SpriteRenderer picture = slot.Find("Build_tavern/buildSp")!.Get<SpriteRenderer>()!;
        Click("CityBuilding/BtnUpgrade");
        ExpectEqual("tavern_grey", picture.Sprite!.Name, "the tavern's picture");
        WaitForText("has reached level 4");
        ExpectEqual("tavern", picture.Sprite!.Name, "the tavern's picture");

        Step("the market's toll is gathered");
        Click("CityBuilding/BtnClose");
        TapWorld(InnerCityLuaInterface.GetPositionIndexObject(Market)!.Position + ChestHeight);
        WaitForText("+360 from the Market");

        Step("the view makes way when the card would hide the building");
        // Taken before the tap, as a tapped building leaves its resting height for a moment and
        // the view is compared with that height.
        Vector3 smithy = InnerCityLuaInterface.GetPositionIndexObject(Smithy)!.Position;
        TapWorld(smithy + ChestHeight);
        WaitUntil("the smithy is in the middle", () => MathF.Abs(View.Node.Position.Y - smithy.Y) < 1e-3f, limit: 2);
        Press(Key.Escape);
        WaitUntilGone("CityBuilding");
    }

    private void TapPersonAndSoldiers()
    {
        Step("a person is tapped");
        SceneObject merchant = InnerCityMgr.Instance.DicPersons[Merchant];
        // Waits until a pick at his chest yields the merchant himself, so nothing covers him. A
        // pick that hits nothing gives null, which is not equal to him, and the wait goes on. The
        // position is read anew on each check and for the tap.
        WaitUntil("the merchant is in the open",
            () => Picking.FlatPoint((merchant.Position + ChestHeight).XY())?.Node == merchant);
        TapWorld(merchant.Position + ChestHeight);
        WaitForText("Trade is good");
        Expect(merchant.Find("icon")!.Active, "he shows his speech bubble");

        Step("soldiers stand in their grids and drill on a tap");
        SceneObject drillGround = City.Find("DrillGround")!;
        ExpectEqual(Soldiers, drillGround.GetAllInChildren<CityDrillGroundSoldier>().Count, "the soldiers on show");
        // Index 4 is the fifth soldier, so this grid must hold at least five.
        SceneObject spearman = drillGround.Find("102")!.GetAllInChildren<CityDrillGroundSoldier>()[4].Node;
        TpSheetUvComp player = spearman.GetInChildren<TpSheetUvComp>()!;
        TapWorld(spearman.Position);
        ExpectEqual("atk0", player.PlayClipName, "the spearmen's clip");
        Pass(0.3f);
        Shot("drill");
        WaitUntil("they stand at ease again", () => player.PlayClipName == "idle", limit: 2);
    }

    private void UnlockArea()
    {
        Step("an area unlocks");
        // Fetched before the unlocking and kept, so that its Active flag can still be read when
        // the mist is gone.
        SceneObject area = City.Find("UnlockArea/Area1")!;
        TapWorld(area.Position + new Vector3(-2, 1, 0));
        ClickText("Settle");
        WaitForText("Misty Wood is now part of your realm");
        Expect(!area.Active
            && InnerCityMgr.Instance.DicPersons.ContainsKey(Woodcutter), "the mist is gone and a woodcutter has come");
        Pass(0.4f);
        Shot("area");
    }

    private void MoveCamera()
    {
        Step("drag and zoom stay inside the bounds");
        Hover(ScreenCentre);
        // A negative scroll widens the view up to MaxZoom; the positive one further down narrows
        // it to MinZoom.
        Scroll(-20);
        Expect(MathF.Abs(View.Zoom - View.MaxZoom) < Slack, "the view is at its widest");
        foreach ((string name, Vector2 pull) in new[] { ("south-west", new Vector2(450, 250)),
            ("north-east", new Vector2(-450, -250)) })
        {
            // Dragging the ground up and to the right moves the view to the south-west. With a
            // pull of (450, 250) each drag covers 900 by 500 pixels, so the pair pushes 1800 by
            // 1000 against the boundary.
            Drag(ScreenCentre - pull, ScreenCentre + pull);
            Drag(ScreenCentre - pull, ScreenCentre + pull);
            // A positive pull is judged by the screen's zero corner against BoundaryMin, a
            // negative one by the opposite corner against BoundaryMax.
            Vector2 corner = Camera.Main!.ScreenToWorld((pull.X > 0 ? Vector2.Zero : Screen.Size).WithZ()).XY();
            Expect(Vector2.Distance(corner, pull.X > 0 ? View.BoundaryMin : View.BoundaryMax) < Slack,
                $"the view stops in the {name}");
            Shot(name);
        }

        InnerCityLuaInterface.ChangeMainCameraPosition(new Vector3(0, 0, -10), null);
        Pass(1.1f);
        Hover(ScreenCentre);
        Scroll(20);
        Expect(MathF.Abs(View.Zoom - View.MinZoom) < Slack, "the view is at its closest");
        Shot("close");
    }
}
