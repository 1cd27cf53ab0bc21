/*
 * Runs the real client against the sample's game server over a local socket, to check what the
 * server accepts, refuses and keeps. StartServer connects the client and makes the scripts hold
 * the latest message in reply; Ask sends one request and reads its answer from there. Servers
 * started within a test share one data folder, so disposing the first and starting a second shows
 * what was stored. A login belongs to the connection, so requests act for the account that logged
 * in last.
 */
using Client2Server;
using GameFramework;
using Google.Protobuf;
using Sample;
using Sample.Demo;
using Sample.Realm;
using Sample.Server;

namespace Marchlands.Tests;

public sealed class GameServerTests : NetworkTest
{
    private GameServer _server = null!;

    [Fact]
    public void An_account_outlives_the_server_and_opens_only_to_its_password()
    {
        // The name looks like a path that leads out of the folder, yet the account's file must be
        // found inside ScratchFolder.
        var login = new Login { Account = "../Rowena", Password = "open sesame" };
        using (StartServer())
        {
            Assert.Equal(ResultCode.NotLoggedIn, Ask(AccountFeature.StoryStepChangeId, new StoryStepChange()).Code);
            Assert.Equal(ResultCode.UnknownMessage, Ask(9, login).Code);
            // A login without an account name is malformed, hence BadRequest. The next one names
            // an account not seen before, which creates it with that password.
            Assert.Equal(ResultCode.BadRequest, Ask(AccountFeature.LoginId, new Login()).Code);
            Assert.Equal(ResultCode.Success, Ask(AccountFeature.LoginId, login).Code);
            Assert.Equal(ResultCode.Success, Ask(AccountFeature.StoryStepChangeId, new StoryStepChange { StoryStepId = 7 }).Code);
        }

        var stored = Assert.Single(Directory.GetFiles(ScratchFolder, "*", SearchOption.AllDirectories));
        Assert.DoesNotContain(login.Password, File.ReadAllText(stored));

        using (StartServer())
        {
            Assert.Equal(ResultCode.Refused, Ask(AccountFeature.LoginId, new Login { Account = login.Account }).Code);
            // The refused login must not leave the connection logged in.
            Assert.Equal(ResultCode.NotLoggedIn, Ask(AccountFeature.EnterGameId, new EnterGame()).Code);
            Ask(AccountFeature.LoginId, login);
            Assert.Equal(7, EnterGameRt.Parser.ParseFrom(Ask(AccountFeature.EnterGameId, new EnterGame()).Body).StoryStep);
        }
    }

    [Fact]
    public void The_world_refuses_orders_that_do_not_suit_their_tile_and_keeps_a_moved_castle()
    {
        MapTile home = Geography.Home, lake = home.Plus(-1, 7), wonder = WonderSite.All[0].Tile, free = home.Plus(-2, 2);
        (int Id, IMessage Request)[] refused =
        [
            (WorldIds.SendMarch,
                new SendMarch { X = Settlers.AllyCastle.X, Y = Settlers.AllyCastle.Y, Order = MarchOrder.Attack }),
            (WorldIds.SendMarch, new SendMarch { X = home.X, Y = home.Y, Order = MarchOrder.Reinforce }),
            (WorldIds.SendMarch, new SendMarch { X = -5, Y = int.MaxValue, Order = MarchOrder.Camp }),
            (WorldIds.HastenMarch, new HastenMarch { GroupId = 1 }),
            (WorldIds.MoveCastle, new MoveCastle { X = lake.X, Y = lake.Y }),
            (WorldIds.MoveCastle, new MoveCastle { X = Settlers.Boss.X + 1, Y = Settlers.Boss.Y + 1 }),
            (WorldIds.BuildFortress, new UseAllianceFortress { X = wonder.X + 4, Y = wonder.Y }),
            (WorldIds.BuildFortress, new UseAllianceFortress { X = home.X + 1, Y = home.Y }),
        ];
        using (StartServer())
        {
            EnterAs("Rowena");
            Assert.All(refused, order => Assert.Equal(ResultCode.Refused, Ask(order.Id, order.Request).Code));
            // From here on the connection acts for Osric. His castle must not be placed on Home,
            // and it is his castle that moves to the free tile, which the second server must still
            // know.
            Assert.NotEqual(home, EnterAs("Osric"));
            Assert.Equal(ResultCode.Success, Ask(WorldIds.MoveCastle, new MoveCastle { X = free.X, Y = free.Y }).Code);
        }

        using (StartServer())
            Assert.Equal(free, EnterAs("Osric"));
    }

    [Fact]
    public void A_city_beyond_any_that_the_game_reaches_is_refused_and_the_last_one_kept()
    {
        // The collection initializers copy the arrays into the message's repeated fields. A good
        // named twice would keep its last amount.
        static KeepCity Keep(int[] levels, int[] areas, params (string Good, long Amount)[] goods)
        {
            var city = new CityState { Levels = { levels }, OpenAreas = { areas } };
            foreach (var (good, amount) in goods)
                city.Goods[good] = amount;
            return new KeepCity { City = city };
        }

        KeepCity kept = Keep([6, 3], [1], ("wood", 6650));
        // Each breaks one rule: no city at all, 65 levels, a level of 0, an area opened twice,
        // area 17, a negative amount, a capital in a good's name, a name of 26 characters, and 17
        // different goods.
        KeepCity[] refused =
        [
            new KeepCity(),
            Keep([.. Enumerable.Repeat(1, 65)], []),
            Keep([0], []),
            Keep([1], [1, 1]),
            Keep([1], [17]),
            Keep([1], [], ("wood", -1)),
            Keep([1], [], ("Wood", 1)),
            Keep([1], [], ("a_very_long_name_of_a_good", 1)),
            Keep([1], [], [.. Enumerable.Range(0, 17).Select(i => (((char)('a' + i)).ToString(), 1L))]),
        ];
        using (StartServer())
        {
            EnterAs("Rowena");
            Assert.Equal(ResultCode.Success, Ask(CityFeature.KeepCityId, kept).Code);
            // These come after the accepted city, so finding that one again after the restart
            // shows that no refused city replaced it.
            Assert.All(refused, city => Assert.Equal(ResultCode.BadRequest, Ask(CityFeature.KeepCityId, city).Code));
        }

        using (StartServer())
        {
            Ask(AccountFeature.LoginId, new Login { Account = "Rowena" });
            Assert.Equal(kept.City, EnterGameRt.Parser.ParseFrom(Ask(AccountFeature.EnterGameId, new EnterGame()).Body).City);
        }
    }

    /// <summary>
    /// Logs in without a password, which creates the account on first use, and returns the tile of
    /// its castle as the server reports it.
    /// </summary>
    private MapTile EnterAs(string name)
    {
        Ask(AccountFeature.LoginId, new Login { Account = name });
        CityPlace place = EnterGameRt.Parser.ParseFrom(Ask(AccountFeature.EnterGameId, new EnterGame()).Body).CityInfo;
        return new MapTile(place.X, place.Y);
    }

    private GameServer StartServer()
    {
        // This replaces the function that notes messages, so TakeCalls shows none here. It must be
        // in place before the first answer arrives.
        State.DoString("function HandleRecvNetworkMsg(...) reply = { ... } end");
        // The server runs on the test's clock and reports its errors to the game's log. The caller
        // disposes it.
        _server = new GameServer(new GameServerOptions { DataFolder = ScratchFolder, Time = Time, ReportError = Log.Error });
        _server.Accounts.FirstStoryStep = 0;
        Manager.SendConnect("127.0.0.1", _server.Port);
        Await(() => NetworkManager.IsConnect);
        return _server;
    }

    private (ResultCode Code, byte[] Body) Ask(int id, IMessage request)
    {
        var index = Manager.SendBytes(id, request.ToByteArray());
        // The wait lets the answer reach the client's queue; only the Step after it passes the
        // answer to the scripts.
        Await(() => GameTraffic.IsSettled(_server));
        Step();
        // Lua counts from 1: id, index, rt, body. Comparing id and index makes sure that reply
        // holds the answer to this request, and not an older answer or a push that came after it.
        Assert.Equal((id, index), (Lua<int>("reply[1]"), Lua<int>("reply[2]")));
        return ((ResultCode)Lua<int>("reply[3]"), Lua<byte[]>("reply[4]")!);
    }
}
