using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Marchlands;
using Marchlands.App;
using Marchlands.Content;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// README.md's "Your own content and server", as it is written: a copy of the sample's content is built with the builder's
/// command line, the sample's servers serve it from their own process, and the plain client runs on the package to the game.
/// Then the copy is edited, its version raised and built again while the servers run, and the client started again shows it.
/// </summary>
internal sealed partial class OwnContentTour : Tour
{
    private const string Player = "Hild";
    private const string SampleTitle = "The Spring Muster";
    private const string EditedTitle = "The Hild Moot";
    private const string SampleVersion = "1.0.0.0";
    private const string RaisedVersion = "1.0.0.1";
    private static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(30);

    private Process? _servers;

    protected override void Play()
    {
        Step("the sample's art is drawn, as ./run.sh does once");
        SampleContent.Build();

        Step("a copy of the sample's content, its appConfig naming a port of its own");
        string root = ScratchFolder, copy = Path.Combine(root, "my-content"), output = Path.Combine(root, "out");
        CopyFolder(SampleContent.SourceFolder, copy);
        int port = FreePort();
        string appConfig = Path.Combine(copy, "Resources", "appConfig.json");
        File.WriteAllText(appConfig, File.ReadAllText(appConfig).Replace(":8080/", $":{port}/", StringComparison.Ordinal));

        Step("the builder's command line builds it");
        string artifacts = Path.Combine(SampleContent.Repository, "artifacts");
        string[] build = [Path.Combine(artifacts, "art"), Path.Combine(artifacts, "guides"), copy, "--out", output];
        ExpectEqual(0, Build(build), "the builder's exit code");

        Step("the servers start on their own and print where they are");
        string[] printed = StartServers(Path.Combine(output, "publish"), port);
        Expect(printed.Any(line => line.Contains($"http://127.0.0.1:{port}/server.json", StringComparison.Ordinal)),
            $"the content server's address is printed: {string.Join(" / ", printed)}");
        Expect(printed.Any(line => GamePortLine().IsMatch(line)), "the game server's port is printed");

        Step("the client runs on the built package, as Marchlands.App does, to the title screen");
        PackageFolder = Path.Combine(output, "package");
        StartEngine();
        Client.Begin();
        ReachLogin();
        WaitForText("Realm: ");
        WaitForTitleScreenWhole();
        Shot("title");

        Step("a new player enters the game on the servers' own accounts, and the story begins");
        SubmitLogin(Player);
        WaitUntil("the game is entered", () => IsInGame);
        Expect(Directory.EnumerateFiles(Path.Combine(output, "server"), "*.json", SearchOption.AllDirectories).Any(),
            "the game server keeps the account beside the build");
        WaitFor("StoryPanel");
        ReadLine("buried at noon");
        Shot("story");

        Step("the title screen's news is edited in the copy, its version raised, and built while the servers run");
        StopClient();
        Edit(Path.Combine(copy, "Lua", "UIModule", "Season", "News.lua"), SampleTitle, EditedTitle);
        Edit(Path.Combine(copy, "content.json"), SampleVersion, RaisedVersion);
        ExpectEqual(0, Build(build), "the builder's exit code");

        Step("the client started again shows the edit, on the raised version, and nothing takes it back");
        StartEngine();
        Client.Begin();
        ReachLogin();
        WaitForText(EditedTitle);
        ExpectEqual(RaisedVersion, BundleUpdate.localResVer, "the resource version that the client runs");
        Expect(FindText(SampleTitle) is null, "the sample's title is gone");
        WaitForTitleScreenWhole();
        Shot("edited");
    }

    public override void Dispose()
    {
        if (_servers is { HasExited: false })
        {
            _servers.Kill(entireProcessTree: true);
            _servers.WaitForExit();
        }

        _servers?.Dispose();
        base.Dispose();
    }

    [GeneratedRegex(@"The game server listens on 127\.0\.0\.1:[1-9][0-9]*")]
    private static partial Regex GamePortLine();

    /// <summary>Starts the servers' own program, as <c>dotnet run --project sample/Server</c> does, and answers what it printed.</summary>
    private string[] StartServers(string publish, int port)
    {
        _servers = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(GameServer).Assembly.Location, publish, "--port", port.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _servers.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                Console.Error.WriteLine($"    servers: {text}");
        };
        _servers.BeginErrorReadLine();
        List<string> lines = [];
        var patience = Stopwatch.StartNew();
        while (lines is not [.., "Ctrl+C stops them."])
        {
            Task<string?> next = _servers.StandardOutput.ReadLineAsync();
            if (!next.Wait(ServerPatience - patience.Elapsed) || next.Result is not { } line)
                throw new DriverException($"The servers printed only this: {string.Join(" / ", lines)}");
            lines.Add(line);
        }

        return [.. lines];
    }

    private static int Build(string[] arguments) => (int)typeof(ContentBuilder).Assembly.EntryPoint!.Invoke(null, [arguments])!;

    private static void Edit(string file, string was, string becomes)
    {
        string text = File.ReadAllText(file);
        if (!text.Contains(was, StringComparison.Ordinal))
            throw new DriverException($"{Path.GetFileName(file)} says nothing of {was}.");
        File.WriteAllText(file, text.Replace(was, becomes, StringComparison.Ordinal));
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(Directory.CreateDirectory(to).FullName, Path.GetRelativePath(from, file)));
    }
}
