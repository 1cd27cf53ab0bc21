/*
 * Leads the player from the city through the world map and back, and holds the helpers that both
 * halves of the class use to ask what is drawn. Play fixes the order: strangers' marches are
 * watched first, then traffic is switched off for everything that taps tiles, and switched on
 * again before the wonders. State is read from the tables in Objects, keyed by tile id.
 * DragAndZoom, VisitWonders and WatchTheSky rely on the view being at Home or take it there
 * themselves.
 */
using System.Text.RegularExpressions;
using Marchlands;
using Sample.Realm;
using Sample.Server;

namespace Sample.Demo;

/// <summary>From the city to the world map, through all that can be seen and done there, and back.</summary>
public sealed partial class WorldTour : Tour
{
    private static readonly MapTile Home = Geography.Home;

    private static WorldObjsMgr Objects => WorldObjsMgr.Instance;

    protected override void Play()
    {
        Step("from the city to the map");
        LogIn();
        OpenWorld();
        ExpectEqual(Home, MapCentre, "the map's centre");
        ExpectEveryKind();
        Shot("home");

        WatchOthersMarch();

        // From here on, no stranger's march may come between a finger and its tile.
        SetTraffic(0);
        DragAndZoom();
        OpenTilePanels();
        Gather();
        RunErrands();
        Raid();
        SlayTheBoss();
        MoveCastleAndSummon();
        BuildFortress();
        // Traffic has to be back before the connection is cut, because the step after that waits
        // for marches on the map.
        SetTraffic(12);
        VisitWonders();
        WatchTheSky();

        Step("a lost connection comes back to the same map");
        CutConnection();
        WaitForMap(GameStageType.World);
        WaitUntil("castles and marches are back", () =>
            IsDrawn(Objects.MapCities, Settlers.AllyCastle) && Objects.MapMarchs.Count > 0);

        Step("back to the city, and out once more");
        ReturnToCity();
        Expect(Objects.MapCities.Count + Objects.MapMarchs.Count == 0, "the map is empty while it is not shown");
        OpenWorld();
        WaitForText("My Castle");
    }

    /// <summary>
    /// An entry in the table is not enough: its object must also be alive in the scene. A tile
    /// without an entry gives false, so this can be polled before the object has arrived.
    /// </summary>
    private static bool IsDrawn<T>(IReadOnlyDictionary<int, T> table, MapTile tile) where T : WorldObjectBase =>
        table.TryGetValue(IdOf(tile), out T? shown) && shown.ObjTrans.IsAlive();

    private static bool HasEffect(WorldObjectBase shown, int effectId) =>
        EffectMgr.FindEffectObject(shown.ObjTrans, effectId) != null;

    private void ExpectEveryKind()
    {
        Step("every kind of object, with its label");
        IEnumerable<WorldObjectBase>[] kinds =
        [
            Objects.MapCities.Values, Objects.MapRobots.Values, Objects.MapRes.Values, Objects.MapRelics.Values,
                Objects.MapMonsters.Values,
            Objects.MapStation.Values, Objects.MapBelong.Values, Objects.MapMarchs.Values,
        ];
        // Any is needed because All is true for an empty table, and a kind that never arrived
        // would pass.
        WaitUntil("all are drawn", () => kinds.All(kind => kind.Any() && kind.All(shown => shown.ObjTrans.IsAlive())), limit: 2);
        foreach (string label in new[] { "My Castle", "[WRD]Isolde", "[IRN]Mordred", "#7", "Bandit Fort", "Goblin Raiders",
            "100.00%" })
            WaitForText(label, limit: 1);
        WaitUntil("the shield and the fire show", () =>
            HasEffect(Objects.MapCities[IdOf(Home.Plus(5, -1))], 10009)
                && HasEffect(Objects.MapCities[IdOf(Home.Plus(7, -5))], 10011), limit: 2);
        ExpectNoWarning("图片不存在", "没有在actionFrame", "effect can not find");
    }

    /// <summary>
    /// Looks through the log for the first line that contains one of the texts, and fails with that
    /// line. The pattern spares lines in which the frame's number is exactly 0: "10 没有在" is still
    /// reported, because there is no word boundary between its 1 and its 0.
    /// </summary>
    private void ExpectNoWarning(params string[] texts)
    {
        // An attacker is first set up without a record, and says so.
        string? line = LogLines.FirstOrDefault(line =>
            texts.Any(line.Contains) && !Regex.IsMatch(line, @"\b0 没有在"));
        Expect(line is null, $"no content is missing, but the log says \"{line}\"");
    }

    private void DragAndZoom()
    {
        Step("a drag moves the map and hides the buttons for a moment");
        Drag(new Vector2(900, 200), new Vector2(400, 500));
        Expect(MapCentre.DistanceTo(Home) > 3 && !IsShown("MapHud/BtnHome"), "the view has moved, without buttons");
        // The label is compared with the centre after the drag, so it must have followed the view.
        WaitForText($"X {MapCentre.X}   Y {MapCentre.Y}");
        Click("MapHud/BtnHome");
        WaitUntil("the view is home again", () => MapCamera.Node.Position.X == 0);
        Pass(0.5f);

        Step("tiles reach the screen's corners at every zoom");
        Hover(ScreenCentre);
        float normal = MapCamera.FieldOfView;
        // The 14 notches out undo the 10 in and go on by at least 4, so the field of view ends
        // wider than it began.
        foreach ((int notches, string shot) in new[] { (10, "near"), (-14, "far") })
        {
            Scroll(notches);
            // Zoomed in, the field of view must be well below the normal one: from 38 degrees it
            // would have to fall under 20.
            Expect(notches > 0 ? MapCamera.FieldOfView < normal / 1.9f : MapCamera.FieldOfView > normal, "the wheel zooms");
            foreach (Vector2 corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
            {
                // Each corner is a factor of 0 or 1 for width and height, so UnitX gives the point
                // at full width and height 0. The point on the ground beneath it is then turned
                // into a tile.
                Vector3 ground = GameLuaCaller.GetWorldPosByScreenPos(new Vector3(corner * Screen.Size, 0));
                Expect(WorldMgr.Instance.IsInViewTile(MapUtil.GetTileId(MapUtil.Instance.ChangeWorldPoint2MapPos(ground.XY()))),
                    $"{corner} has a tile");
            }

            Shot(shot);
        }

        Scroll(1);
    }

    private void OpenTilePanels()
    {
        Step("the panels of tiles");
        ChooseTile(Settlers.AllyCastle, "Reinforce");
        Shot("castle-panel");
        ChooseTile(Settlers.Relic, "Crystal Shrine");
        ChooseTile(Home.Plus(-4, -4), "400 of 400 hit points");
        Shot("monster-panel");
        ChooseTile(Home.Plus(-1, -8), "Impassable");
        // The panel is closed and gone before the jump, so that it does not lie over the map when
        // the next tile is tapped.
        Press(Key.Escape);
        WaitUntilGone("Tile");
        JumpTo(Home.Plus(0, 4));
        ChooseTile(Home.Plus(-1, 7), "Lake");
        Shot("lake");
    }

    private void VisitWonders()
    {
        Step("far jumps to the wonders");
        Click("MapHud/BtnSearch");
        Pass(0.3f);
        Shot("atlas");
        Click("Search/Chart");
        Pass(1);
        // A click lands in the middle of the chart, which must lead back to Home.
        Expect(MapCentre.DistanceTo(Home) < 2, "the middle of the chart is the middle of the map");
        Click("MapHud/BtnSearch");
        Click("Search/BtnHunt");
        WaitUntil("the wolves are found", () => MapCentre == Home.Plus(-4, -4), limit: 2);
        Pass(1);
        Click("MapHud/BtnSearch");
        ClickText("The Far Watch");
        // The last wonder of the list is the one chosen by name, so the two must stay in step if
        // the list changes.
        WaitUntil("the listed wonder is drawn", () => IsDrawn(Objects.MapWonders, WonderSite.All[^1].Tile), limit: 3);
        Pass(1);
        foreach (WonderSite site in WonderSite.All.Take(5))
        {
            JumpTo(site.Tile.Plus(-1, -1));
            WaitUntil($"{site.Name} is drawn", () => IsDrawn(Objects.MapWonders, site.Tile), limit: 2);
            WaitForText(site.Name);
            Shot($"wonder-{site.Id}");
        }

        JumpTo(new MapTile(355, 200));
        Shot("coast");
        JumpTo(Home);
        ExpectNoWarning("图片不存在");
    }

    private void WatchTheSky()
    {
        Step("a cloud and birds come to a view that stands still");
        // Longer frames shorten the wait for events that may take up to 80 seconds. The usual
        // length is set again at the end of the method.
        FrameSeconds = 0.1f;
        // The effects hang from the map's root, not from an object of their own, so they are
        // looked up there. One that exists but is 5 units or more from Home does not count, as it
        // would not be in the picture.
        static bool Shows(int effectId) =>
            EffectMgr.FindEffectObject(WorldMgr.Instance.TransMapObjectsRoot, effectId) is { } effect
            && Vector2.Distance(effect.Position.XY(), MiddleOf(Home).XY()) < 5;
        // Both must be near at the same moment, since a single picture is to show them together.
        WaitUntil("both are near", () => Shows(10208) && Shows(10209), limit: 80);
        Pass(5);
        Shot("birds");

        Step("night falls");
        RunWorkshopEntry("World", "Nightfall");
        Renderer sky = Scenes.FindComponent<DayNightCycle_2d>()!.Node.Get<Renderer>()!;
        Pass(8);
        Shot("dusk");
        // The darkness is read from the sky's own material, where an alpha close to 1 means that
        // night has fully come.
        WaitUntil("it is dark", () => sky.OwnMaterial.GetFloat("_alpha") > 0.99f);
        Shot("night");
        // Day is brought back so that the steps that follow do not play in the dark.
        RunWorkshopEntry("World", "Daybreak");
        FrameSeconds = 1f / 60f;
    }
}
