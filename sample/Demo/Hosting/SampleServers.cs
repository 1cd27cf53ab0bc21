using Sample.Server;

namespace Sample.Demo;

/// <summary>The sample's content server and game server, on free ports of this machine.</summary>
public sealed class SampleServers : IDisposable
{
    /// <summary>Where, in the client's data folder, the game server keeps its accounts.</summary>
    public const string AccountsFolder = "server";

    public SampleServers(string dataFolder, TimeProvider time, int seed)
    {
        Game = new GameServer(new GameServerOptions
        {
            DataFolder = Path.Combine(dataFolder, AccountsFolder),
            Time = time,
            Seed = seed,
            ReportError = Log.Error,
        });
        Web = ContentServer.Start(SampleContent.PublishFolder);
        Web.Info.GamePort = Game.Port;
        Web.Info.ResVersion = SampleContent.PackageVersion;
    }

    /// <summary>
    /// Starts the servers on another thread, so that the window opens meanwhile: the client first asks them after its logo,
    /// by when the content server has usually built its endpoints too (else its first request builds them).
    /// </summary>
    public static Task<SampleServers> StartAside(string dataFolder, TimeProvider time, int seed) => Task.Run(() =>
    {
        var servers = new SampleServers(dataFolder, time, seed);
        _ = Task.Run(servers.Web.PrepareEndpoints);
        return servers;
    });

    /// <summary>Stops servers started aside, once they are up; a start that failed has nothing to stop.</summary>
    public static void Stop(Task<SampleServers> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception) when (starting.IsFaulted)
        {
            // Its failure has been reported to whoever waited for it.
        }
    }

    public ContentServer Web { get; }

    public GameServer Game { get; }

    public void Dispose()
    {
        Web.Dispose();
        Game.Dispose();
    }
}
