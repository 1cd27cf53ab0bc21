using Client2Server;
using GameFramework;
using Google.Protobuf;
using Sample;
using Sample.Demo;
using Sample.Server;

namespace Marchlands.Tests;

public sealed class GameServerTests : NetworkTest
{
    private GameServer _server = null!;

    [Fact]
    public void An_account_outlives_the_server_and_opens_only_to_its_password()
    {
        var login = new Login { Account = "../Rowena", Password = "open sesame" };
        using (StartServer())
        {
            Assert.Equal(ResultCode.NotLoggedIn, Ask(AccountFeature.StoryStepChangeId, new StoryStepChange()).Code);
            Assert.Equal(ResultCode.UnknownMessage, Ask(9, login).Code);
            Assert.Equal(ResultCode.BadRequest, Ask(AccountFeature.LoginId, new Login()).Code);
            Assert.Equal(ResultCode.Success, Ask(AccountFeature.LoginId, login).Code);
            Assert.Equal(ResultCode.Success, Ask(AccountFeature.StoryStepChangeId, new StoryStepChange { StoryStepId = 7 }).Code);
        }

        var stored = Assert.Single(Directory.GetFiles(ScratchFolder, "*", SearchOption.AllDirectories));
        Assert.DoesNotContain(login.Password, File.ReadAllText(stored));

        using (StartServer())
        {
            Assert.Equal(ResultCode.Refused, Ask(AccountFeature.LoginId, new Login { Account = login.Account }).Code);
            Assert.Equal(ResultCode.NotLoggedIn, Ask(AccountFeature.EnterGameId, new EnterGame()).Code);
            Ask(AccountFeature.LoginId, login);
            Assert.Equal(7, EnterGameRt.Parser.ParseFrom(Ask(AccountFeature.EnterGameId, new EnterGame()).Body).StoryStep);
        }
    }

    private GameServer StartServer()
    {
        State.DoString("function HandleRecvNetworkMsg(...) reply = { ... } end");
        _server = new GameServer(new GameServerOptions { DataFolder = ScratchFolder, Time = Time, ReportError = Log.Error });
        Manager.SendConnect("127.0.0.1", _server.Port);
        Await(() => NetworkManager.IsConnect);
        return _server;
    }

    private (ResultCode Code, byte[] Body) Ask(int id, IMessage request)
    {
        var index = Manager.SendBytes(id, request.ToByteArray());
        Await(() => GameTraffic.IsSettled(_server));
        Step();
        Assert.Equal((id, index), (Lua<int>("reply[1]"), Lua<int>("reply[2]")));
        return ((ResultCode)Lua<int>("reply[3]"), Lua<byte[]>("reply[4]")!);
    }
}
