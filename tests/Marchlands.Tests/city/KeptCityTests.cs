/*
 * Plays the sample from login to shutdown against its own server and compares the city before and
 * after. City takes a snapshot of the hall's level, the wood and the coin from the Lua scripts, so
 * equal tuples after a new login mean that the server returned what was left. One test stops
 * everything and then changes the language; the other gathers goods while the connection is down.
 * Both log in under the same name each time, since the city belongs to the account.
 */
using Marchlands;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>The sample's game server keeps each player's city with the account, across its own restarts and the game's.</summary>
public sealed class KeptCityTests : IDisposable
{
    private const int Hall = 1, Market = 4;
    /// <summary>
    /// Raises the tap above the building's base point, so that it lands on the building itself.
    /// </summary>
    private static readonly Vector3 ChestHeight = new(0, 0.4f, 0);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own driver,
    /// and Dispose ends it.
    /// </summary>
    private readonly GameDriver _game = new();

    private static (long Level, long Wood, long Coin) City => (
        GameDriver.Lua<long>($"require('UIModule.City.Town').Buildings()[{Hall}].level"),
        GameDriver.Lua<long>("require('UIModule.City.Purse').Amount('wood')"),
        GameDriver.Lua<long>("require('UIModule.City.Purse').Amount('coin')"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARaisedBuildingAndSpentGoodsAreAsTheyWereLeftAfterARestartAndALanguageChange()
    {
        _game.LogIn("Rowena");
        var before = City;
        _game.TapWorld(InnerCityLuaInterface.GetPositionIndexObject(Hall)!.Position + ChestHeight);
        _game.Click("CityBuilding/BtnUpgrade");
        _game.WaitForText($"has reached level {before.Level + 1}");
        _game.Click("CityBuilding/BtnClose");
        _game.TapWorld(Scenes.Find("VirtualScene/CityScene/City/UnlockArea/Area1")!.Position + new Vector3(-2, 1, 0));
        _game.ClickText("Settle");
        _game.WaitUntil("the area is settled", () => GameDriver.Lua<bool>("require('UIModule.City.Town').areas[1].isOpen"));
        var left = City;
        // First makes sure that all three values have changed; without that, the comparison after
        // the restart could pass with nothing saved.
        Assert.True(left.Level == before.Level + 1 && left.Wood < before.Wood && left.Coin < before.Coin, $"{before} -> {left}");

        _game.StopAll();
        _game.LogIn("Rowena");
        Assert.Equal(left, City);
        Assert.True(GameDriver.Lua<bool>("require('UIModule.City.Town').areas[1].isOpen"), "the settled area");

        // Confirming the new language leads back to the login, so the city is loaded once more
        // without stopping the server.
        _game.Click("BtnSettings");
        _game.Click("Settings/RU");
        _game.Click("Confirm/BtnOk");
        _game.ReachLogin();
        _game.LogIn("Rowena");
        Assert.Equal(left, City);
    }

    [Fact]
    public void GoodsGatheredWhileTheServerIsAwayAreKeptOnceItIsBack()
    {
        _game.LogIn("Rowena");
        var before = City;
        // Connections are refused before the player is cut off, so that the game cannot come
        // straight back.
        _game.Server.RefusesConnects = true;
        _game.Server.Run(() => _game.Server.Players.Single().Close());
        _game.WaitUntil("the connection is lost", () => !GameDriver.IsInGame);
        _game.TapWorld(InnerCityLuaInterface.GetPositionIndexObject(Market)!.Position + ChestHeight);
        _game.WaitForText("from the Market");
        var left = City;
        Assert.True(left.Coin > before.Coin, $"{before} -> {left}");

        _game.Server.RefusesConnects = false;
        _game.WaitUntil("the player is back", () => GameDriver.IsInGame, limit: 10);
        // The scripts send the city at their next tick, and the server saves it on its own thread: the stop waits for that.
        _game.WaitUntil("the server keeps what was gathered", () => _game.Server.Run(() =>
            _game.Server.Players.SingleOrDefault()?.Account.City.Goods.GetValueOrDefault("coin")) == left.Coin);
        _game.StopAll();
        _game.LogIn("Rowena");
        Assert.Equal(left, City);
    }
}
