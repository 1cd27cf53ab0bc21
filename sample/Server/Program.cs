/*
 * Runs the content server and the game server in one process until a signal stops them. The
 * command line is parsed and its ports validated first, then Serve starts the content server,
 * looks for a built version, takes hold of the accounts folder and only then creates the game
 * server. The server information is filled in last, from the version found and the port really
 * bound. Each way out of Serve's try block passes its finally, and Serve's result becomes the exit
 * code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Sample.Server;

// The sample's two servers on their own, for a package built from your own copy of the sample's content.
const int SamplePort = 8080;
// The file's existence means nothing by itself; the folder counts as in use only while a process
// holds this file open.
const string InUseMark = "in-use";
const string PublishFolderName = "publish";

var publish = new Argument<string>("publish")
{
    Description = "The folder that the content builder publishes into: OUT/publish, unless --publish moved it",
};
var port = new Option<int>("--port")
{
    Description = "The content server's port, which \"json\" in Resources/appConfig.json names; 0 takes a free one",
    DefaultValueFactory = _ => SamplePort,
};
var gamePort = new Option<int?>("--game-port")
{
    Description = "The game server's port, which the server information names; by default the one after --port, " +
        "so that a restart keeps both (a free one when --port is 0)",
};
var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where the game server keeps its accounts; by default a folder 'server' beside the publish folder",
    HelpName = "DIR",
};

// An error added by a validator makes Invoke report it and skip the action, so Serve sees only
// ports in range.
port.Validators.Add(given => RefuseOutOfRange(given, port.Name, given.GetValueOrDefault<int>()));
gamePort.Validators.Add(given => RefuseOutOfRange(given, gamePort.Name, given.GetValueOrDefault<int?>()));

var command = new RootCommand("Serves a built resource version and plays the sample's game, on this machine only, until stopped.")
{
    publish, port, gamePort, dataFolder,
};
// The path is made absolute because Serve derives the default data folder from its parent, which a
// bare relative name would not have.
command.SetAction(given => Serve(
    Path.GetFullPath(given.GetRequiredValue(publish)), given.GetValue(port), given.GetValue(gamePort), given.GetValue(dataFolder)));
return command.Parse(args).Invoke();

static void RefuseOutOfRange(OptionResult given, string name, int? value)
{
    // A null, from a --game-port that was not given, matches neither bound and passes.
    if (value is < 0 or > IPEndPoint.MaxPort)
        given.AddError($"{name} takes a port from 0 to {IPEndPoint.MaxPort}.");
}

// With --port 8080 the game server gets 8081, and with 0 it gets 0. With 65535 the sum is 65536,
// which the validators never saw, so the range is tested again here. Two zeros are no clash, as
// each server then takes a free port of its own.
static int Serve(string publish, int port, int? givenGamePort, string? dataFolder)
{
    // A fixed port rather than a free one, so that clients started before a restart find the game server again.
    int gamePort = givenGamePort ?? (port == 0 ? 0 : port + 1);
    if (gamePort > IPEndPoint.MaxPort || (gamePort != 0 && gamePort == port))
    {
        // On the content server's own port, the game server would fail as if something else held it.
        Console.Error.WriteLine(gamePort == port
            ? $"--game-port names {port}, the content server's own port: give the game server another."
            : $"The game server takes the port after --port, and there is none after {port}: give it one with --game-port.");
        return 1;
    }

    // For /out/publish this gives /out/server. A root folder has no parent, so there the data
    // folder goes inside it.
    dataFolder ??= Path.Combine(Path.GetDirectoryName(publish) ?? publish, "server");
    // Declared outside the try so that the finally can release whatever was reached, and so that
    // the catch can tell from a null web that the content server failed to start.
    ContentServer? web = null;
    GameServer? game = null;
    FileStream? accountsHeld = null;
    try
    {
        web = ContentServer.Start(publish, port);
        if (web.NewestWholeVersion() is not { } latest)
        {
            Console.Error.WriteLine(NoVersionIn(publish));
            return 1;
        }

        // Must come before the game server is created, since its constructor opens the account
        // store in this folder.
        if ((accountsHeld = HoldAccounts(dataFolder)) is null)
        {
            Console.Error.WriteLine(
                $"{dataFolder} is in use by servers that are running already: stop them, or give these another --data-dir.");
            return 1;
        }

        // The constructor returns with the server already listening, so game.Port holds the real
        // port even when 0 was asked for; that one, not gamePort, goes into the server
        // information.
        game = new GameServer(new GameServerOptions { DataFolder = dataFolder, Port = gamePort, Seed = Environment.TickCount });
        game.Accounts.FirstStoryStep = 0;
        (web.Info.ResVersion, web.Info.GamePort, web.OffersNewest) = (latest, game.Port, true);
        Console.WriteLine(
            $"The content server offers the newest version built into {publish}, now {latest}, at {web.ServerInfoUrl}");
        Console.WriteLine($"The game server listens on {web.Info.GameAddress}:{game.Port}, and keeps its accounts in {dataFolder}");
        Console.WriteLine("Ctrl+C stops them.");
        WaitForStop();
        return 0;
    }
    catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(web is null
            ? $"The content server cannot listen on port {port} ({error.Message}). Give another with --port, and name it in " +
                "the \"json\" of Resources/appConfig.json."
            : error is SocketException
                ? $"The game server cannot listen on port {gamePort} ({error.Message}). Stop what holds it, or give " +
                    "another with --game-port; the server information names it to the clients that start after."
                : $"The game server cannot start ({error.Message}).");
        return 1;
    }
    finally
    {
        // The hold on the accounts is released last, so that no other process can take the folder
        // while this game server still runs.
        game?.Dispose();
        web?.Dispose();
        accountsHeld?.Dispose();
    }
}

// What to name instead of a folder that holds no version: the builder's output folder is the usual mistake.
static string NoVersionIn(string publish)
{
    // If OUT is given and OUT/publish exists, the message names that inner folder; it says only
    // that it may hold a version, since nothing looks inside.
    string inside = Path.Combine(publish, PublishFolderName);
    if (!Directory.Exists(publish))
        return $"There is no folder {publish}. Name the one that the content builder publishes into: OUT/{PublishFolderName} " +
            "of its --out OUT, once it has built.";
    return Directory.Exists(inside)
        ? $"{publish} holds no resource version, but {inside} may: name that folder, where the content builder publishes."
        : $"{publish} holds no resource version. Name the folder that the content builder publishes into, OUT/{PublishFolderName} " +
            "of its --out OUT, once it has built your content.";
}

// Two servers on one folder of accounts would each write what they alone hold over what the other wrote.
static FileStream? HoldAccounts(string dataFolder)
{
    string mark = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, InUseMark);
    try
    {
        // FileShare.None makes a second open fail while this stream lives. The system closes the
        // handle when the process ends, even after a crash, and OpenOrCreate accepts the file left
        // behind. The caller must keep the stream for as long as it uses the accounts.
        return new FileStream(mark, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }
    catch (IOException) when (File.Exists(mark))
    {
        // Reached only if the mark exists; other failures to create it go on to Serve's catch.
        return null;
    }
}

static void WaitForStop()
{
    // Locals are disposed in reverse order, so both signal registrations go before the event that
    // their handler sets.
    using var stop = new ManualResetEventSlim();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    stop.Wait();

    void Stop(PosixSignalContext context)
    {
        // Without this the signal's default action would end the process, and Serve's finally
        // would not run.
        context.Cancel = true;
        stop.Set();
    }
}
