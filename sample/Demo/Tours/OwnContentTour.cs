/*
 * Plays one long scenario with two processes: the builder and the client run inside the tour's own
 * process, while the servers run as a child process held in _servers. Play keeps a fixed order,
 * since later steps lean on what earlier ones left on disk: the copied sources, the build output,
 * the package saved before the edit and the listing of the sample's files. PackageFolder and
 * DataFolder decide what the next client runs on, so they are set before it starts. Dispose ends
 * servers that still run and restores the environment.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Marchlands;
using Marchlands.App;
using Marchlands.Content;
using QuickKiln;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// README.md's "Your own content and server", as it is written: a copy of the sample's content is built with the builder's
/// command line, the sample's servers serve it from their own process, and the plain client runs on the package to the game.
/// The servers are restarted under the running client, which goes on playing. Then the copy is edited, its version raised and
/// built again while the servers run, and the client started again shows it, as does a copy of the package from before, which
/// updates. The sample plays before and after in its own data folder, and neither touches the other's files.
/// </summary>
internal sealed partial class OwnContentTour : Tour
{
    private const string Player = "Hild";
    private const string SampleTitle = "The Spring Muster";
    private const string EditedTitle = "The Hild Moot";
    private const string SampleVersion = "1.0.0.0";
    private const string RaisedVersion = "1.0.0.1";
    private const string DataHome = "XDG_DATA_HOME";
    /// <summary>
    /// Bounds the whole start of the servers, whose printed lines share this one allowance, and
    /// separately their exit after the interrupt.
    /// </summary>
    private static readonly TimeSpan ServerPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Read when the tour is constructed, before Play changes the variable. Null means that it was
    /// not set, and Dispose then removes it again.
    /// </summary>
    private readonly string? _dataHomeBefore = Environment.GetEnvironmentVariable(DataHome);
    private Process? _servers;

    protected override void Play()
    {
        Step("the sample's art is drawn, as ./run.sh does once");
        SampleContent.Build();
        string root = ScratchFolder;
        // Set before the data folders are asked for, so that code which follows the variable stays
        // in the scratch folder. The server process inherits it as well.
        Environment.SetEnvironmentVariable(DataHome, Path.Combine(root, "home"));

        Step("the sample plays in its own data folder, as ./run.sh plays it");
        DataFolder = ThisMachine.DataFolder;
        LogIn();
        StopAll();
        var sampleFiles = Snapshot(DataFolder);

        Step("a copy of the sample's content, its appConfig naming a port of its own");
        string copy = Path.Combine(root, "my-content"), output = Path.Combine(root, "out");
        CopyFolder(SampleContent.SourceFolder, copy);
        // The content server gets this port and the game server the one after it. The two are only
        // probed here, not held, until StartServers runs after the build.
        int port = PortBeforeAFreeOne();
        string appConfig = Path.Combine(copy, "Resources", "appConfig.json");
        // With port 23456, ":8080/" becomes ":23456/" in the copy alone. This has to precede the
        // build, which takes the copy as its input.
        File.WriteAllText(appConfig, File.ReadAllText(appConfig).Replace(":8080/", $":{port}/", StringComparison.Ordinal));

        Step("the builder's command line builds it");
        string artifacts = Path.Combine(SampleContent.Repository, "artifacts");
        string[] build = [Path.Combine(artifacts, "art"), Path.Combine(artifacts, "guides"), copy, "--out", output];
        ExpectEqual(0, Build(build), "the builder's exit code");

        Step("the client given the output folder, the publish folder or the sources names the package folder instead");
        string package = Path.Combine(output, "package");
        foreach (var (named, said) in new[]
        {
            (output, $"is the content builder's output folder; run the client on the package inside it, '{package}'"),
            (Path.Combine(output, "publish"), "is no package: name the folder that Marchlands.Content builds the package into"),
            (copy, "is no package: name the folder that Marchlands.Content builds the package into"),
        })
        {
            // A null refusal means that the client started. The comparison with true then gives
            // false, so a start fails the check just as a wrong message does.
            string? refusal = Refusal(named, Path.Combine(root, "refused"));
            Expect(refusal?.Contains(said, StringComparison.Ordinal) == true, $"'{named}' is refused so: {refusal}");
        }

        Step("the servers start on their own and print where they are");
        string publish = Path.Combine(output, "publish");
        string[] printed = StartServers(publish, port);
        Expect(printed.Any(line => line.Contains($"http://127.0.0.1:{port}/server.json", StringComparison.Ordinal)),
            $"the content server's address is printed: {string.Join(" / ", printed)}");
        string gameAddress = $"The game server listens on 127.0.0.1:{port + 1},";
        Expect(printed.Any(line => line.StartsWith(gameAddress, StringComparison.Ordinal)),
            $"the game server takes the port after the content server's: {string.Join(" / ", printed)}");

        Step("the client runs on the built package, in a data folder of the package's own, to the title screen");
        PackageFolder = package;
        DataFolder = PackageDataFolder.Of(PackageFolder);
        Expect(DataFolder != ThisMachine.DataFolder, "the package and the sample keep their files apart");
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

        Step("Ctrl+C stops the servers under the running client, which tells of the lost connection");
        // StopServers returns only once the process has exited with code 0, so the client meets
        // servers that are gone and not merely slow.
        StopServers();
        WaitForText("Connection lost");

        Step("the same command starts them again on the same addresses, and \"Try again\" enters the game");
        // The port must be the same, because the running client is told of no new address.
        // StartServers returns after the servers' closing line, so the button is clicked when they
        // have reported themselves ready.
        printed = StartServers(publish, port);
        Expect(printed.Any(line => line.StartsWith(gameAddress, StringComparison.Ordinal)),
            $"the game server listens where it did: {string.Join(" / ", printed)}");
        Click("Reconnect/BtnOk");
        WaitUntil("the game is entered again", () => IsInGame);
        WaitUntilGone("Reconnect");

        Step("the title screen's news is edited in the copy, its version raised, and built while the servers run");
        StopClient();
        string before = Path.Combine(root, "package-before");
        CopyFolder(PackageFolder, before);
        Edit(Path.Combine(copy, "Lua", "UIModule", "Season", "News.lua"), SampleTitle, EditedTitle);
        Edit(Path.Combine(copy, "content.json"), SampleVersion, RaisedVersion);
        ExpectEqual(0, Build(build), "the builder's exit code");

        Step("the client started again shows the edit, on the raised version, and nothing takes it back");
        StartEngine();
        Client.Begin();
        ShowsTheEdit();
        Shot("edited");

        Step("a copy of the package from before the edit updates from the servers, in the same folder, and shows it");
        PackageFolder = before;
        // The copy lies at another path but must map to the folder already in use, which is why
        // DataFolder is not set again.
        ExpectEqual(DataFolder, PackageDataFolder.Of(before), "the data folder of the copy");
        StartEngine();
        Client.Begin();
        // The outdated copy is expected to ask before it updates, so its box is awaited and
        // answered. The rebuilt package above went to the login without one.
        WaitForBox(LangStr.NetTypeTip);
        Answer(LangStr.Ok);
        ShowsTheEdit();
        StopClient();
        Expect(Directory.EnumerateFiles(DataFolder, "version", SearchOption.AllDirectories).Any(),
            "the update is kept in the package's folder");
        var ownFiles = Snapshot(DataFolder);

        Step("the sample plays again in its folder, which the package left as it was, and leaves the package's alone");
        DataFolder = ThisMachine.DataFolder;
        PackageFolder = null;
        // Compared before LogIn, as the sample's own play may write here. Joined into one string,
        // the lists differ if a file was added, removed or changed.
        ExpectEqual(string.Join('\n', sampleFiles), string.Join('\n', Snapshot(DataFolder)), "the sample's files");
        LogIn();
        StopAll();
        ExpectEqual(string.Join('\n', ownFiles), string.Join('\n', Snapshot(PackageDataFolder.Of(before))), "the package's files");
    }

    public override void Dispose()
    {
        // A tour that fails midway can leave the servers running. The pattern is false for null
        // and for a process that has exited, so only a live one is killed, along with its
        // children, and waited for.
        if (_servers is { HasExited: false })
        {
            _servers.Kill(entireProcessTree: true);
            _servers.WaitForExit();
        }

        _servers?.Dispose();
        Environment.SetEnvironmentVariable(DataHome, _dataHomeBefore);
        base.Dispose();
    }

    /// <summary>What the client says when it is started on a folder, as Marchlands.App prints it; null if it starts.</summary>
    private static string? Refusal(string packageFolder, string dataFolder)
    {
        try
        {
            // A client that does start is disposed at once, as only the refusal is wanted.
            // Exceptions other than StartupException pass through to the caller.
            Client.Prepare(new EngineOptions { PackageFolder = packageFolder, DataFolder = dataFolder }).Dispose();
            return null;
        }
        catch (StartupException refused)
        {
            return refused.Message;
        }
    }

    /// <summary>
    /// Needs a client that has begun. It holds the rebuilt package and the updated copy to the same
    /// proof, and looks for the old title only after the new one has appeared, when the news is on
    /// screen.
    /// </summary>
    private void ShowsTheEdit()
    {
        ReachLogin();
        WaitForText(EditedTitle);
        ExpectEqual(RaisedVersion, BundleUpdate.localResVer, "the resource version that the client runs");
        Expect(FindText(SampleTitle) is null, "the sample's title is gone");
        WaitForTitleScreenWhole();
    }

    /// <summary>Every file below a folder, with a hash of its bytes, in order.</summary>
    /// <remarks>The in-process game server's accounts are its own, and it may save them at any time.</remarks>
    private static List<string> Snapshot(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(file => !file.StartsWith(SampleServers.AccountsFolder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(file => $"{file} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(folder, file))))}"),
    ];

    /// <summary>
    /// Calls the builder's entry point by reflection and returns its exit code. The string array is
    /// wrapped in another array because Invoke expects a list of parameters, and the entry point
    /// has one. An exception inside the builder arrives as a TargetInvocationException.
    /// </summary>
    private static int Build(string[] arguments) => (int)typeof(ContentBuilder).Assembly.EntryPoint!.Invoke(null, [arguments])!;

    /// <summary>
    /// Replaces all occurrences, and throws when there are none, so that a build cannot go ahead on
    /// an edit that changed nothing.
    /// </summary>
    private static void Edit(string file, string was, string becomes)
    {
        string text = File.ReadAllText(file);
        if (!text.Contains(was, StringComparison.Ordinal))
            throw new DriverException($"{Path.GetFileName(file)} says nothing of {was}.");
        File.WriteAllText(file, text.Replace(was, becomes, StringComparison.Ordinal));
    }

    /// <summary>
    /// Folders are made first, since File.Copy does not create them; this also carries over empty
    /// ones. A file that already exists in the target makes File.Copy throw, so the target should
    /// be new.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        // Creating the target here covers a source without subfolders, for which the loop above
        // made nothing. If the folder exists, the call just returns it.
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(Directory.CreateDirectory(to).FullName, Path.GetRelativePath(from, file)));
    }
}
