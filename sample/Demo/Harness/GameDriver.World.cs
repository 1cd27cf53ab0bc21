using Marchlands;
using Sample.Realm;
using Sample.Server;

namespace Sample.Demo;

public partial class GameDriver
{
    private const float JumpSeconds = 0.7f;

    public static Camera MapCamera => WorldCameraMgr.Instance.BigMapCamera!;

    public static MapTile MapCentre =>
        new((int)CacheMgr.Instance.BigMap.MapCenterPos.X, (int)CacheMgr.Instance.BigMap.MapCenterPos.Y);

    public static int IdOf(MapTile tile) => MapUtil.GetTileId(tile.X, tile.Y);

    /// <summary>A tile's own point is its bottom corner; this is its middle.</summary>
    public static Vector3 MiddleOf(MapTile tile) =>
        new(MapUtil.Instance.ChangeMapPos2WorldPoint(new Vector2(tile.X, tile.Y)) + new Vector2(0, 0.5f), 0);

    /// <summary>Goes from the city to the world map.</summary>
    public void OpenWorld()
    {
        Click("CityHud/BtnWorld");
        WaitForMap(GameStageType.World);
    }

    /// <summary>Goes from the world map to the city.</summary>
    public void ReturnToCity()
    {
        Click("MapHud/BtnCity");
        WaitForCity();
    }

    /// <summary>Waits until the world map or the battlefield is shown with its lands, and the clouds have parted.</summary>
    public void WaitForMap(GameStageType stage) => WaitUntil($"the map of {stage} is shown", () =>
        GameLuaCaller.GetStageType() == stage && IsShown("MapHud") && !CacheMgr.Instance.BigMap.IsReqMapData
        && !GameLuaCaller.IsPlayingSwitchSceneEffect());

    /// <summary>
    /// Sets how many marches of other lords the server keeps round the view, and their speed in tiles a second.
    /// </summary>
    public void SetTraffic(int marches, double speed = 0.35) => Server.Run(() =>
    {
        Traffic traffic = Server.Feature<WorldFeature>().Traffic;
        (traffic.Count, traffic.Speed) = (marches, speed);
        traffic.Restart();
    });

    /// <summary>Sends a march at the enemy's castle near by, and waits until the report of its battle is offered.</summary>
    public void AttackFoeCastle()
    {
        SetTraffic(0);
        ChooseTile(Settlers.FoeCastle, "at war");
        ClickText("Attack");
        WaitFor("BattleReport");
    }

    /// <summary>Resets the player's connection at the server, and waits until the client has logged in again.</summary>
    public void CutConnection()
    {
        Connection before = Server.Run(() => Server.Players.Single());
        using IDisposable allowance = AllowError("socket closed");
        Server.Run(before.Reset);
        WaitUntil("the client is back", () => Server.Run(() => Server.Players.Any(player => player != before)) && IsInGame);
    }

    /// <summary>Jumps to a tile of the world map through the atlas.</summary>
    public void JumpTo(MapTile tile)
    {
        Click("MapHud/BtnSearch");
        Fill("Search/InputX", $"{tile.X}");
        Fill("Search/InputY", $"{tile.Y}");
        Click("Search/BtnGo");
        Pass(JumpSeconds);
        ExpectEqual(tile, MapCentre, "the map's centre");
    }

    /// <summary>Taps a tile on the screen, and waits for its panel to say something.</summary>
    public void ChooseTile(MapTile tile, string text)
    {
        // An open panel may lie over the tile.
        if (IsShown("Tile"))
            Click("Tile/BtnClose");
        TapWorld(MiddleOf(tile), MapCamera);
        WaitFor("Tile");
        WaitForText(text, limit: 1);
    }
}
