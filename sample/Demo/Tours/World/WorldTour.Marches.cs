/*
 * Plays the part of the world tour that deals with marches and with what they lead to: gathering,
 * errands, a raid, a boss, and the moving and building of castles and fortresses. Orders are given
 * through tile panels, and the outcome is read from the tables in Objects, keyed by tile id, and
 * from labels on the map. OwnMarch finds the player's army for several of the steps. The methods
 * share one world, so each finds it as the one before left it; the castle moves only after the
 * steps that start from Home.
 */
using Client2Server;
using Marchlands;
using Sample.Realm;
using Sample.Server;

namespace Sample.Demo;

public sealed partial class WorldTour
{
    /// <summary>
    /// Searched anew at each use, so it follows the army through changes of its record. It is null
    /// while no march of the player is drawn, and with several under way it yields whichever the
    /// table lists first.
    /// </summary>
    private static WorldObjectMarch? OwnMarch =>
        Objects.MapMarchs.Values.FirstOrDefault(march =>
            march.ServerData!.PlayerId == CacheMgr.Instance.Role.PlayerId && march.ObjTrans.IsAlive());

    private void WatchOthersMarch()
    {
        Step("marches go by the server's clock, along lines in the colours of their relation");
        Pass(1);
        foreach (WorldObjectMarch march in Objects.MapMarchs.Values.Where(march => march.ObjTrans.IsAlive()))
        {
            WalkRobot record = march.ServerData!;
            // The cast makes the division one of floats. A march from 10,000 to 14,000 that is
            // looked at when the clock says 11,000 has done 1,000 / 4,000 = 0.25 of its way; whole
            // numbers would give 0.
            float done = (float)(Server.NowMilliseconds - record.StartTime) / (record.OverTime - record.StartTime);
            Vector3 due = Vector3.Lerp(MiddleOf(new MapTile(record.StartX, record.StartY)),
                MiddleOf(new MapTile(record.GotoX, record.GotoY)), done);
            // The tolerance leaves room for the time between the server's clock and the last drawn
            // frame.
            Expect(Vector2.Distance(due.XY(), march.ObjTrans!.Position.XY()) < 0.6f, $"march {record.WalkOnlyId} is near {due}");
        }

        Mesh lines = MarchLineMgr.Instance!.Node.Get<MeshRenderer>()!.Mesh!;
        Expect(lines.Colors.Contains(MapDefine.LineColorAlliance) || lines.Colors.Contains(MapDefine.LineColorEnemy),
            "lines are coloured");
        Expect(lines.Tangents[0].X > 0, "lines scroll");
    }

    private void Gather()
    {
        Step("an army is sent to gather, followed and hastened");
        JumpTo(Home);
        ChooseTile(Settlers.Farm, "Farmland");
        Shot("resource-panel");
        ClickText("Gather");
        WaitUntil("it marches", () => OwnMarch != null);
        // The arrival is noted before the army is hastened, since the record read afterwards
        // already holds the earlier time.
        long due = OwnMarch!.ServerData!.OverTime;
        Click("MapHud/ArmyRow");
        Click("ClickLine/BtnHasten");
        Expect(OwnMarch.ServerData.OverTime < due, "it arrives sooner");
        WaitUntil("it gathers", () =>
            Objects.MapRes[IdOf(Settlers.Farm)].ResServerData!.ForceState == MapDefine.ForceStateCollection);
        WaitUntilGone("ClickLine");
        WaitForText("Your wagons are full.");
        WaitUntilGone("MapHud/ArmyRow");
    }

    private void RunErrands()
    {
        Step("armies camp, scout, reinforce and explore");
        (MapTile Goal, string Order)[] errands =
            [(Home.Plus(0, 1), "Camp"), (Home.Plus(-1, -4), "Scout"), (Settlers.AllyCastle, "Reinforce"),
                (Settlers.Relic, "Explore")];
        foreach ((MapTile goal, string order) in errands)
        {
            ChooseTile(goal, order);
            ClickText(order);
        }

        WaitUntil("the camp stands", () => IsDrawn(Objects.MapStation, errands[0].Goal));
        Shot("errands");
        // Longer frames bring the armies home in fewer of them: six seconds take 60 frames instead
        // of 360. The usual length is set again below, so that later waits and pictures keep their
        // pace.
        FrameSeconds = 0.1f;
        WaitForText("has searched the relic");
        WaitUntilGone("MapHud/ArmyRow", limit: 60);
        FrameSeconds = 1f / 60f;
    }

    private void Raid()
    {
        Step("a tap on a march follows it to a foe's castle, which burns");
        JumpTo(Home);
        ChooseTile(Settlers.FoeCastle, "at war");
        ClickText("Attack");
        Pass(1.5f);
        // The tap lands a little above the march's position, on the figure and not at its foot.
        TapWorld(OwnMarch!.ObjTrans!.Position + new Vector3(0, 0.25f, 0), MapCamera);
        WaitForText("Your army", limit: 1);
        Pass(1);
        // The march is still moving, so it can stay within 20 pixels of the centre only if the
        // camera moves with it.
        Expect(Vector2.Distance(MapCamera.WorldToScreen(OwnMarch.ObjTrans.Position).XY(), ScreenCentre) < 20,
            "the camera rides along");
        Shot("following");
        // An army whose goal is Home is on its way back, so the assault is behind it. While no
        // march is drawn, the comparison with null is false and the wait goes on.
        WaitUntil("the assault is over", () => OwnMarch?.ServerData!.GotoX == Home.X && OwnMarch.ServerData.GotoY == Home.Y);
        WaitUntil("the castle burns", () => HasEffect(Objects.MapCities[IdOf(Settlers.FoeCastle)], 10011), limit: 2);
        Pass(0.5f);
        Shot("raid");

        Step("the battle is watched, and the map comes back where it was");
        // The view is noted before the battle replaces the map, to be compared once the map is
        // back.
        MapTile left = MapCentre;
        ClickText("Watch");
        WaitForBattlefield();
        Click("SlgMain/BtnSkip");
        WaitForResult();
        LeaveBattle();
        WaitForMap(GameStageType.World);
        Expect(MapCentre.DistanceTo(left) < 2, "the view is on the same spot");
    }

    private void SlayTheBoss()
    {
        Step("two armies, one of them flying, kill the boss");
        int lair = IdOf(Settlers.Boss);
        JumpTo(Settlers.Boss.Plus(-1, -1));
        // The boss fills more than its own tile: a tap one tile further in both directions opens
        // its panel too.
        ChooseTile(Settlers.Boss.Plus(1, 1), "80000 hit points");
        Shot("boss-panel");
        ClickText("Attack");
        // The first army gets a head start, so that it is the first to attack although the second
        // one flies.
        Pass(6);
        ChooseTile(Settlers.Boss, "80000 hit points");
        ClickText("By drake");
        WaitUntil("the first attacks", () => WorldBossActionMgr.Instance.GetBossPlayState(lair) == BossPlayState.Atk);
        // The two figures belong together: a blow of 56.25% takes 45,000 of the 80,000 hit points
        // and leaves 35,000, or 43.75%.
        WaitForText("-56.25%");
        WaitForText("43.75%");
        Pass(0.8f);
        Shot("boss-fight");
        WaitUntil("it dies", () => WorldBossActionMgr.Instance.GetBossPlayState(lair) == BossPlayState.Die);
        Pass(1);
        Shot("boss-dies");
        // The hoard is listed under the tile id that the boss had, but in another table, so the
        // change is complete only when one has lost the id and the other shows it.
        WaitUntil("its hoard is left", () => !Objects.MapMonsters.ContainsKey(lair) && Objects.MapRes[lair].ObjTrans!.Active);
        ChooseTile(Settlers.Boss, "Monster's Hoard");
    }

    private void MoveCastleAndSummon()
    {
        Step("the castle moves");
        MapTile site = Home.Plus(-1, 1);
        JumpTo(Home);
        ChooseTile(site, "Open land");
        Shot("land-panel");
        ClickText("Move here");
        Pass(0.4f);
        Shot("castle-moves");
        // Both halves are needed: the castle could be drawn on its new site while the old entry
        // still stood.
        WaitUntil("only the new one stands", () => IsDrawn(Objects.MapCities, site) && !Objects.MapCities.ContainsKey(IdOf(Home)),
            limit: 2);
        ExpectEqual(new Vector2(site.X, site.Y), CacheMgr.Instance.Role.MainCityPos, "the castle's place");

        Step("a monster is summoned");
        ChooseTile(Home.Plus(1, 1), "Open land");
        ClickText("Summon");
        // The monster may not be in the table yet. The pattern is then false and the wait goes on,
        // instead of failing on a missing key.
        WaitUntil("it is being born", () =>
            Objects.MapMonsters.GetValueOrDefault(IdOf(Home.Plus(1, 1))) is { } ogre && HasEffect(ogre, 10132), limit: 2);
        Pass(0.5f);
        Shot("summoning");
    }

    private void BuildFortress()
    {
        Step("a fortress is refused beside a foe's");
        JumpTo(Settlers.FoeFortress.Plus(-3, -1));
        WaitForText("[IRN]Fortress");
        Click("MapHud/BtnFortress");
        TapUi("StrongholdHud/BtnYes");
        WaitForText("too near to another alliance's fortress");
        Pass(0.4f);
        Shot("fortress-refused");
        Expect(!IsShown("MapHud/BtnFortress") && IsShown("MapHud/BtnCity"), "of the controls only the way out stays");
        TapUi("StrongholdHud/BtnNo");

        Step("it is dragged off a castle onto free land, and built");
        MapTile site = Home.Plus(-5, 3);
        // The view is centred on a castle on purpose, so that the first attempt to build is turned
        // down for want of free tiles.
        JumpTo(Settlers.AllyCastle);
        Click("MapHud/BtnFortress");
        TapUi("StrongholdHud/BtnYes");
        WaitForText("four free tiles");
        // The fortress to be placed starts at the screen's centre, so the drag begins there and
        // ends where the site appears on screen.
        Drag(ScreenCentre, MapCamera.WorldToScreen(MiddleOf(site)).XY());
        Pass(0.5f);
        Shot("fortress-placing");
        TapUi("StrongholdHud/BtnYes");
        WaitUntil("it stands", () => IsDrawn(Objects.MapStronghold, site), limit: 2);
        WaitForText("[WRD]Fortress");
        WaitFor("MapHud/BtnFortress");
        Shot("fortress");

        Step("it is moved");
        ChooseTile(Home.Plus(-3, -1), "Open land");
        ClickText("Fortify");
        Pass(0.3f);
        Drag(ScreenCentre, MapCamera.WorldToScreen(MiddleOf(Home.Plus(-1, -1))).XY());
        TapUi("StrongholdHud/BtnYes");
        WaitUntil("only the new one stands", () =>
            IsDrawn(Objects.MapStronghold, Home.Plus(-1, -1)) && !Objects.MapStronghold.ContainsKey(IdOf(site)), limit: 2);
    }

    // A label in the world is touched through the map's camera.
    private void TapUi(string path)
    {
        // The pause comes before the label's place is read, because a label in the world shifts on
        // screen while the view is still moving.
        Pass(0.3f);
        Tap(CentreOf(WaitFor(path)));
    }
}
