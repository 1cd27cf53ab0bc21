/*
 * Runs the sample's server program as a separate process and checks what it prints, how it exits
 * and which resource version it offers over HTTP. Tests of refusals use Run, which waits for the
 * program to end and returns its exit code and output. Tests of a running server use Start, read
 * its output up to the "Ctrl+C" line and then send requests while publishing more versions beside
 * it. Publish lays out small version folders in a scratch directory that belongs to one test case.
 * Dispose stops the server kept in _running before it deletes that directory.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Sample.Server;

namespace Marchlands.Tests;

/// <summary>The sample's servers started on their own, as README.md's own content and server starts them.</summary>
public sealed partial class ServerProgramTests : IDisposable
{
    /// <summary>What may lie in the publish folder beside a version built while the servers run, and what is offered.</summary>
    public static TheoryData<string, Action<string>, string> BesideTheNewVersion => new()
    {
        { "nothing more", _ => { }, "1.0.0.1" },
        { "a newer version still being written", p => Publish(p, "1.0.0.2", versionFile: false), "1.0.0.1" },
        { "a newer version with no signature", p => Publish(p, "1.0.0.2", signature: false), "1.0.0.1" },
        { "folders that a version does not name", p => { Publish(p, "9.0.0.0-old"); Publish(p, "newest"); }, "1.0.0.1" },
        {
            "a pipe where a newer version's file goes", p =>
            {
                // The version file is left out so that its path is free for the pipe.
                Publish(p, "1.0.0.2", versionFile: false);
                // Opening a pipe to read waits until someone writes, so a server that opened this
                // one as a plain file would hang instead of answering.
                SpecialFiles.MakePipe(Path.Combine(p, "1.0.0.2", "Android", "Resources", "version"));
            },
            "1.0.0.1"
        },
        { "the same version written otherwise", p => Publish(p, "1.0.0.01"), "1.0.0.1" },
        { "the new version removed again", p => Directory.Delete(Path.Combine(p, "1.0.0.1"), recursive: true), "1.0.0.0" },
    };

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("server-program");
    /// <summary>
    /// The server that a test leaves running, for Dispose to stop. Processes started through Run
    /// are not kept here, since Run sees them end itself.
    /// </summary>
    private Process? _running;

    public void Dispose()
    {
        // Passes over a test that started no lasting server, and one whose server has already
        // exited. The wait after the kill matters because the process may hold files in the
        // scratch directory until it is gone.
        if (_running is { HasExited: false })
        {
            _running.Kill(entireProcessTree: true);
            _running.WaitForExit();
        }

        _running?.Dispose();
        _scratch.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--game-port", "65536")]
    public void A_port_that_cannot_be_is_refused_by_name_before_anything_starts(string option, string value)
    {
        // The data folder is named explicitly so that the test can check it was never created,
        // which shows that the port was refused before the servers set anything up.
        string publish = Path.Combine(_scratch.FullName, "publish"), data = Path.Combine(_scratch.FullName, "server");
        Directory.CreateDirectory(publish);
        var (code, printed) = Run(publish, option, value, "--data-dir", data);

        Assert.NotEqual(0, code);
        Assert.Contains($"{option} takes a port from 0 to 65535", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("exception", printed, StringComparison.OrdinalIgnoreCase);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_game_port_that_another_holds_is_named_with_the_option_that_moves_it()
    {
        // Port 0 lets the system choose a free port, which this listener then holds for the whole
        // test. The content server gets port 0 as well, so that only the game port can clash.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        int taken = ((IPEndPoint)holder.LocalEndpoint).Port;
        string publish = Path.Combine(_scratch.FullName, "out", "publish");
        Publish(publish, "1.0.0.0");

        var (code, printed) = Run(publish, "--port", "0", "--game-port", taken.ToString(CultureInfo.InvariantCulture));
        Assert.NotEqual(0, code);
        Assert.Contains($"The game server cannot listen on port {taken}", printed, StringComparison.Ordinal);
        Assert.Contains("--game-port", printed, StringComparison.Ordinal);
    }

    /// <summary>What the servers are given by mistake, and the words that say what to give instead.</summary>
    [Theory]
    [InlineData("out --port 0", "holds no resource version, but {out}/publish may: name that folder")]
    [InlineData("missing --port 0", "There is no folder {scratch}/missing. Name the one that the content builder publishes into")]
    [InlineData("out/publish --port 65535", "there is none after 65535: give it one with --game-port")]
    [InlineData("out/publish --port 20101 --game-port 20101", "--game-port names 20101, the content server's own port")]
    public void A_folder_or_port_that_cannot_serve_is_refused_naming_what_to_give(string given, string said)
    {
        string output = Path.Combine(_scratch.FullName, "out");
        // Only out/publish holds a version. Naming its parent is therefore the near miss that the
        // first row expects the program to recognise.
        Publish(Path.Combine(output, "publish"), "1.0.0.0");
        string[] arguments = given.Split(' ');
        // The first word is a path relative to the scratch directory, and the rest are options.
        // For example, "out/publish --port 65535" becomes the full path of out/publish, then
        // --port, then 65535.
        arguments[0] = Path.Combine(_scratch.FullName, arguments[0]);

        var (code, printed) = Run(arguments);
        Assert.NotEqual(0, code);
        // The scratch directory's name differs on each run, so the expected words carry
        // placeholders that are filled in here.
        said = said.Replace("{out}", output, StringComparison.Ordinal).Replace("{scratch}", _scratch.FullName, StringComparison.Ordinal);
        Assert.Contains(said, printed, StringComparison.Ordinal);
        // Without --data-dir the data folder is called server and lies beside the publish folder.
        // Both places where the rows could put it are checked, since a refusal must leave none
        // behind.
        Assert.False(Directory.Exists(Path.Combine(_scratch.FullName, "server")) || Directory.Exists(Path.Combine(output, "server")));
    }

    [Fact]
    public void A_second_copy_on_the_same_accounts_is_refused_and_the_first_serves_on()
    {
        string publish = Path.Combine(_scratch.FullName, "out", "publish"), data = Path.Combine(_scratch.FullName, "out", "server");
        Publish(publish, "1.0.0.0");
        // Kept in _running at once, so that Dispose stops it even if a later check fails.
        Process first = _running = Start(publish, "--port", "0");
        // Waits until the first copy has finished starting, which the "Ctrl+C" line marks. The
        // loop also ends if the output does, so a copy that fails to start does not hang it.
        while (first.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
        {
        }

        // The same publish folder leads to the same data folder, while port 0 rules out a clash
        // over the content port. The accounts are thus what the two copies contend for.
        var (code, printed) = Run(publish, "--port", "0");
        Assert.NotEqual(0, code);
        Assert.Contains($"{data} is in use by servers that are running already", printed, StringComparison.Ordinal);
        Assert.False(first.HasExited, "The first copy has stopped.");
    }

    [Theory]
    [MemberData(nameof(BesideTheNewVersion))]
    public void A_version_built_while_the_servers_run_is_offered_at_the_next_request(
        string row, Action<string> beside, string offered)
    {
        string publish = Path.Combine(_scratch.FullName, "out", "publish");
        Publish(publish, "1.0.0.0");
        string address = StartAndReadAddress(publish);
        using var client = new HttpClient();
        // Asked before anything is added, so that the later answer must come from looking again
        // and not from what was there at the start.
        Assert.Equal("1.0.0.0", OfferedVersion(client, address));

        Publish(publish, "1.0.0.1");
        beside(publish);
        // The row's name is the failure message, as it tells which case broke. The second request
        // checks that the answer stays the same when nothing has changed.
        Assert.True(offered == OfferedVersion(client, address), row);
        Assert.Equal(offered, OfferedVersion(client, address));
    }

    [Theory]
    [MemberData(nameof(BesideTheNewVersion))]
    public async Task The_Workshops_offer_of_the_newest_is_the_version_that_the_server_information_offers(
        string row, Action<string> beside, string offered)
    {
        string publish = Path.Combine(_scratch.FullName, "out", "publish");
        Publish(publish, "1.0.0.0");
        string address = StartAndReadAddress(publish);
        Publish(publish, "1.0.0.1");
        beside(publish);

        using var client = new HttpClient();
        // The offer lies beside the server information: an address ending in /server.json becomes
        // one ending in /offer/newest. The body of the answer is the version, which must agree
        // with what server.json says next.
        using var answer = await client.PostAsync(address.Replace("server.json", "offer/newest", StringComparison.Ordinal), null);
        Assert.True(answer.IsSuccessStatusCode, row);
        Assert.Equal(offered, await answer.Content.ReadAsStringAsync());
        Assert.Equal(offered, OfferedVersion(client, address));
    }

    /// <summary>
    /// What the server information offers after the Workshop's offer, once another version is built: "newest" goes on taking
    /// the newest, while "oldest" stays where it took the game back to.
    /// </summary>
    [Theory]
    [InlineData("newest", "1.0.0.2")]
    [InlineData("oldest", "1.0.0.0")]
    public async Task After_the_Workshops_offer_a_version_built_next_is_offered_only_by_the_newest(string which, string offered)
    {
        string publish = Path.Combine(_scratch.FullName, "out", "publish");
        Publish(publish, "1.0.0.0");
        Publish(publish, "1.0.0.1");
        string address = StartAndReadAddress(publish);

        using var client = new HttpClient();
        string offer = address.Replace("server.json", $"offer/{which}", StringComparison.Ordinal);
        using var answer = await client.PostAsync(offer, null);
        Assert.True(answer.IsSuccessStatusCode);
        // Built after the offer, which tells a standing choice of the newest from a choice of one
        // fixed version.
        Publish(publish, "1.0.0.2");
        Assert.Equal(offered, OfferedVersion(client, address));
    }

    // As the content builder leaves a version: its bundles, then the signature, then the version file that names them.
    private static void Publish(string publish, string version, bool versionFile = true, bool signature = true)
    {
        string files = Directory.CreateDirectory(Path.Combine(publish, version, "Android", "Resources")).FullName;
        File.WriteAllText(Path.Combine(files, "0123456789abcdef0123456789abcdef"), "bundle");
        if (signature)
            File.WriteAllText(Path.Combine(files, "version.sig"), "signature");
        // Names the version and the bundle written above. Leaving this file out gives the state of
        // a version whose build has not finished.
        if (versionFile)
            File.WriteAllText(Path.Combine(files, "version"), $"{version}\n0123456789abcdef0123456789abcdef\t0\t6\n");
    }

    /// <summary>Starts the servers on free ports and answers the address of the server information that they print.</summary>
    private string StartAndReadAddress(string publish)
    {
        Process servers = _running = Start(publish, "--port", "0");
        string? address = null;
        // Keeps the first address printed and reads on to the "Ctrl+C" line, so requests begin
        // only after startup. If the program exits early, the output ends, the address may still
        // be null and the check below fails.
        while (servers.StandardOutput.ReadLine() is { } line && !line.StartsWith("Ctrl+C", StringComparison.Ordinal))
            address ??= ServerInfoAddress().Match(line) is { Success: true } found ? found.Value : null;
        Assert.NotNull(address);
        return address;
    }

    /// <summary>
    /// Makes a new request on each call and takes resVer from the first android entry. An answer
    /// without that entry throws, which fails the test.
    /// </summary>
    private static string? OfferedVersion(HttpClient client, string address) =>
        JsonNode.Parse(client.GetStringAsync(address).GetAwaiter().GetResult())!["android"]![0]!["resVer"]!.GetValue<string>();

    [GeneratedRegex(@"http://\S+/server\.json")]
    private static partial Regex ServerInfoAddress();

    private static Process Start(params string[] arguments)
    {
        // Runs the assembly that holds GameServer through the dotnet command. Arguments go in as a
        // list, so a path with spaces stays one argument.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(GameServer).Assembly.Location);
        arguments.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }

    private static (int Code, string Printed) Run(params string[] arguments)
    {
        using var program = Start(arguments);
        // Both streams are read while the program runs. If they were read only after the wait, a
        // full pipe could block the program and it would never exit.
        Task<string> output = program.StandardOutput.ReadToEndAsync(), errors = program.StandardError.ReadToEndAsync();
        if (!program.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            program.Kill(entireProcessTree: true);
            Assert.Fail("The servers did not stop of themselves.");
        }

        // Reading the results waits for both streams to end. Output and errors are joined, so a
        // check finds its words in whichever stream they were printed to.
        return (program.ExitCode, output.Result + errors.Result);
    }
}
