/*
 * Follows one match on the battlefield from the entry to the way out, then a second that a lost
 * connection cuts short. The battlefield and the world map keep their objects in separate
 * managers, and the checks at each crossing make sure that the one left behind is empty. In
 * between, the steps wait for events in the order in which the match brings them, so they cannot
 * be rearranged.
 */
using Marchlands;
using Sample.Realm;

namespace Sample.Demo;

/// <summary>Onto the battlefield, a fight for its wonder, and back to the world map.</summary>
public sealed class BattlefieldTour : Tour
{
    private static readonly MapTile Wonder = WonderSite.Battlefield.Tile;

    private static WorldBattlefieldMgr Field => WorldBattlefieldMgr.Instance;

    protected override void Play()
    {
        Step("the entry reply brings castles, the wonder and marches");
        LogIn();
        OpenWorld();
        Click("MapHud/BtnBattlefield");
        WaitForMap(GameStageType.Battlefield);
        ExpectEqual(Wonder.Plus(4, 1), MapCentre, "the map's centre");
        ExpectEqual((5, 1, 3), (Field.MapCities.Count, Field.MapWonders.Count, Field.MapMarchs.Count),
            "the castles, wonders and marches");
        Expect(Field.MapMarchs.Values.All(march => march.ObjTrans.IsAlive()), "the marches are drawn");
        // Neither count can be negative, so a sum of 0 proves both tables empty.
        Expect(WorldObjsMgr.Instance.MapCities.Count + WorldObjsMgr.Instance.MapMarchs.Count == 0,
            "nothing of the world map is left");
        WaitForText("Unclaimed");
        Shot("entry");

        Step("pushes bring a latecomer and its march");
        WaitForText("[OAK]Elowen");
        // The fourth march is the latecomer's, on top of the three that came with the entry reply.
        WaitUntil("it marches", () => Field.MapMarchs.Count == 4, limit: 1);

        Step("a rival takes the wonder, and another leaves the field");
        // The wonder covers more than its own tile: a tap one tile off in both directions must
        // still open its panel.
        ChooseTile(Wonder.Plus(1, 1), "The Proving Ring");
        Pass(2);
        Shot("wonder-panel");
        WaitUntil("the wonder is held", () => Field.GetNewTileData(IdOf(Wonder))!.WonderInfo.PlayerId > 0);
        WaitUntil("the deserter is gone", () => FindText("[SUN]Zahir") is null);

        Step("the player takes it");
        ChooseTile(Wonder, "Held by");
        ClickText("Occupy");
        Pass(3);
        Shot("marching");
        WaitForText("The wonder is yours!");
        WaitUntil("its label names the player", () => TextOf("WonderHud/TxtAllianceName") == "Aldric", limit: 1);
        Pass(0.4f);
        Shot("taken");

        Step("the way out");
        Click("MapHud/BtnLeave");
        WaitForMap(GameStageType.World);
        ExpectEqual(Geography.Home, MapCentre, "the map's centre");
        Expect(!Field.IsBattleField && Field.MapCities.Count + Field.MapMarchs.Count == 0, "nothing of the battlefield is left");
        WaitForText("Bandit Fort");
        Shot("back");

        Step("a lost connection ends a second match in the city");
        Click("MapHud/BtnBattlefield");
        WaitForMap(GameStageType.Battlefield);
        WaitForText("Unclaimed");
        CutConnection();
        // Unlike on the world map, the connection comes back to the city and not to the match.
        WaitForCity();
        OpenWorld();
        WaitForText("Bandit Fort");
    }
}
