using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Sample.Server;

/// <summary>
/// The sample's HTTP server, on this machine only: the server information, the notices and the published resource versions.
/// Everything that it serves may be changed while it runs.
/// </summary>
public sealed class ContentServer : IDisposable
{
    private const int RequestsRemembered = 10_000;

    // Where the content builder puts a version's files, and the two that it writes last, the version file after its signature.
    private static readonly string[] VersionFiles = ["version.sig", "version"];
    private static readonly string VersionFilesFolder = Path.Combine("Android", "Resources");

    private readonly WebApplication _app;

    private ContentServer(string publishFolder, int port)
    {
        PublishFolder = Path.GetFullPath(publishFolder);
        Info = new ServerInfo { ResVersion = PublishedVersions().FirstOrDefault() ?? "0.0.0.0" };

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRouting().AddSingleton<IHostLifetime, GuestLifetime>();
        _app = builder.Build();
        _app.Use(Remember);
        foreach (var type in typeof(ContentServer).Assembly.GetTypes())
        {
            if (type.IsAssignableTo(typeof(IWebEndpoints)) && !type.IsAbstract)
                ((IWebEndpoints)Activator.CreateInstance(type)!).Map(_app, this);
        }
    }

    /// <summary>Holds one folder for each resource version, as the content builder writes them.</summary>
    public string PublishFolder { get; }

    public ServerInfo Info { get; }

    /// <summary>
    /// Whether each request for the server information is offered the newest version that the publish folder holds whole,
    /// rather than the one that <see cref="Info"/> names, which is offered only while none is whole.
    /// </summary>
    public bool OffersNewest { get; set; }

    /// <summary>The resource version that the server information offers now.</summary>
    public string OfferedVersion => OffersNewest && NewestWholeVersion() is { } newest ? newest : Info.ResVersion;

    public ServerDocuments Documents { get; } = new();
    public AccountService AccountService { get; } = new();
    public ContentFaults Faults { get; set; } = new();

    /// <summary>The latest requests, oldest first.</summary>
    public ConcurrentQueue<SeenRequest> Requests { get; } = new();

    public string ServerInfoUrl => Url(DocumentEndpoints.ServerInfoPath);
    public string TestInfoUrl => Url(DocumentEndpoints.TestInfoPath);
    public string PatchUrl => Url(PatchEndpoints.Root);

    /// <summary>Starts serving, on a free port unless one is given. At first it offers the oldest published version.</summary>
    public static ContentServer Start(string publishFolder, int port = 0)
    {
        var server = new ContentServer(publishFolder, port);
        Task.Run(() => server._app.StartAsync()).GetAwaiter().GetResult();
        return server;
    }

    public string Url(string path) => $"{_app.Urls.First()}/{path}";

    /// <summary>Builds the endpoints now, which the first request would otherwise wait for.</summary>
    public void PrepareEndpoints() => _ = _app.Services.GetRequiredService<EndpointDataSource>().Endpoints;

    /// <summary>The resource versions in the publish folder, oldest first, and two names of one version by their text.</summary>
    public List<string> PublishedVersions() => !Directory.Exists(PublishFolder)
        ? []
        : [.. new DirectoryInfo(PublishFolder).GetDirectories()
            .Select(folder => folder.Name).Where(name => Version.TryParse(name, out _))
            .OrderBy(Version.Parse).ThenBy(name => name, StringComparer.Ordinal)];

    /// <summary>
    /// The newest version whose files are all there, or null. One that a build is still writing has no version file yet,
    /// and a pipe or a device in its place has no length, so neither is offered before it can be fetched.
    /// </summary>
    public string? NewestWholeVersion() => PublishedVersions().LastOrDefault(version => VersionFiles.All(name =>
        new FileInfo(Path.Combine(PublishFolder, version, VersionFilesFolder, name)) is { Exists: true, Length: > 0 }));

    public void Dispose() => Task.Run(async () =>
    {
        // Stalled transfers never end by themselves, so nothing is waited for.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).GetAwaiter().GetResult();

    private Task Remember(HttpContext context, RequestDelegate next)
    {
        Requests.Enqueue(new SeenRequest(context.Request.Path.ToString(), context.Request.Headers.Range));
        if (Requests.Count > RequestsRemembered)
            Requests.TryDequeue(out _);
        return next(context);
    }

    /// <summary>The usual lifetime would take Ctrl+C away from the game that shares the process.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
