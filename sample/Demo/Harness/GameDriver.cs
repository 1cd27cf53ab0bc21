using Marchlands;
using Marchlands.App;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// Plays the real client, scripts, bundles and servers on a stepped clock, in a fresh data folder. Every call that takes time
/// runs frames until it is done, so a play-through reads from top to bottom. Any error line that was not allowed fails it.
/// </summary>
public partial class GameDriver : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("marchlands-");
    private readonly bool _restartsClient;
    private SampleServers? _servers;

    public GameDriver()
        : this(restartsClient: true)
    {
    }

    /// <param name="restartsClient">
    /// Whether the client's static state is pictured now and put back at each stop, so that it can start again. A driver that
    /// starts it once, on its own, leaves that out, so that it is not timed with the start.
    /// </param>
    protected GameDriver(bool restartsClient)
    {
        _restartsClient = restartsClient;
        if (restartsClient)
            ClientStatics.Reset();
        Log.Written += Record;
    }

    public DriverOptions Options { get; protected set; } = new();

    /// <summary>The clock of the client and of the game server.</summary>
    public SteppedTime Time { get; } = new();

    /// <summary>The device; it can be changed before the start and while the game runs.</summary>
    public DeviceFacts Facts { get; } = new();

    /// <summary>Changes the client's settings at each start.</summary>
    public Action<ClientSettings>? Configure { get; set; }

    /// <summary>The package that the next start runs on; the sample's unless set.</summary>
    public string? PackageFolder { get; set; }

    /// <summary>Where the client writes from its next start; unless given, a fresh folder that goes with the driver.</summary>
    public string DataFolder { get => field ?? Path.Combine(_folder.FullName, "data"); set; }

    /// <summary>A folder for whatever else the play-through writes.</summary>
    public string ScratchFolder => _folder.CreateSubdirectory("scratch").FullName;

    /// <summary>The content server. Both servers start on first use and outlive restarts of the client.</summary>
    public ContentServer Web => Servers.Web;

    public GameServer Server => Servers.Game;

    private SampleServers Servers
    {
        get
        {
            SampleContent.Build();
            return _servers ??= new SampleServers(DataFolder, Time, Options.Seed);
        }
    }

    /// <summary>Opens the app, as a player does. A client that is running is closed first.</summary>
    public void StartClient()
    {
        StartEngine();

        // A client that finds its data folder in use starts nothing that would keep files there.
        if (!Client.IsDataFolderInUse)
            SampleHost.Attach(Servers);
        Configure?.Invoke(ClientSettings.Current);
        Client.Begin();
    }

    /// <summary>Starts only the engine, on the sample's package.</summary>
    public void StartEngine()
    {
        StopClient();
        SampleContent.Build();
        Client.Prepare(new EngineOptions
        {
            Time = Time,
            Seed = Options.Seed,
            Device = Facts,
            DataFolder = DataFolder,
            PackageFolder = PackageFolder ?? SampleContent.PackageFolder,
            Headless = !Options.InWindow,
        });
        OpenWindow();
    }

    /// <summary>Closes the app. Its data folder stays for the next start.</summary>
    public void StopClient()
    {
        if (!Engine.IsRunning)
            return;
        CloseWindow();
        Engine.Current.Dispose();
        if (_restartsClient)
            ClientStatics.Reset();
    }

    /// <summary>Closes the app and stops both servers, as a restart of the machine does; the next start starts them anew.</summary>
    public void StopAll()
    {
        StopClient();
        _servers?.Dispose();
        _servers = null;
    }

    /// <summary>Closes the app and forgets all that it has written, as if it were installed anew.</summary>
    public void Reinstall()
    {
        StopClient();
        foreach (FileSystemInfo entry in Directory.CreateDirectory(DataFolder).GetFileSystemInfos())
        {
            if (entry is not DirectoryInfo folder)
                entry.Delete();
            else if (folder.Name != SampleServers.AccountsFolder)
                folder.Delete(recursive: true);
        }
    }

    public virtual void Dispose()
    {
        StopClient();
        _servers?.Dispose();
        Log.Written -= Record;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
