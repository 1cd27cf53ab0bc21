using System.Diagnostics;
using System.Runtime.Versioning;

namespace Marchlands.Content.Tests;

// What the build cannot read, a content server or a packer may read all the same, and it may hold the key.
public sealed partial class ContentBuilderTests
{
    private const UnixFileMode ListOnly = UnixFileMode.UserRead;

    [Theory]
    [InlineData("a copy of the key under another process's lock", "notes.txt", "another process holds a lock on it")]
    [InlineData("a copy of the key that its permissions keep from the build", "notes.txt", "its permissions forbid it")]
    [InlineData("a link to a copy of the key in a folder that the build may not enter", "notes.txt", "its permissions forbid it")]
    [InlineData("a folder that the build may not list", "", "its permissions forbid it")]
    [InlineData("a folder that the build may list but not enter", "", "its permissions forbid it")]
    [InlineData("a file whose reads fail", "notes.txt", "input/output error")]
    [SupportedOSPlatform("linux")]
    public void AServedFileThatCannotBeReadFailsTheBuildNamingItAndWritesNothing(string setUp, string named, string reason)
    {
        string built = Path.Combine(ScratchFolder, "built"), key = Path.Combine(ScratchFolder, "own-key");
        SigningKey.Make(key);
        string[] arguments = [_source.Root, "--out", built, "--signing-key", key];
        Assert.Equal(0, Run(arguments).Code);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        string folder = Directory.CreateDirectory(Path.Combine(built, "publish", "extra")).FullName;
        string file = Path.Combine(folder, "notes.txt"), elsewhere = Path.Combine(ScratchFolder, "private");

        // Reading the memory of a process where nothing is mapped fails as a failing disk does.
        if (setUp == "a file whose reads fail")
        {
            File.CreateSymbolicLink(file, "/proc/self/mem");
        }
        else if (setUp.StartsWith("a link", StringComparison.Ordinal))
        {
            File.Copy(key, Path.Combine(Directory.CreateDirectory(elsewhere).FullName, "notes.txt"));
            File.CreateSymbolicLink(file, Path.Combine(elsewhere, "notes.txt"));
        }
        else
        {
            File.Copy(key, file);
        }
        var before = Disk();

        var (code, errors) = setUp switch
        {
            "a copy of the key under another process's lock" => RunWhileLocked(file, arguments),
            "a copy of the key that its permissions keep from the build" => RunWithout(file, UnixFileMode.None, arguments),
            "a link to a copy of the key in a folder that the build may not enter" =>
                RunWithout(elsewhere, UnixFileMode.None, arguments),
            "a folder that the build may not list" => RunWithout(folder, UnixFileMode.None, arguments),
            "a folder that the build may list but not enter" => RunWithout(folder, ListOnly, arguments),
            _ => Run(arguments),
        };

        Assert.Equal(1, code);
        Assert.StartsWith(
            $"{Path.Combine(folder, named).TrimEnd('/')}: this cannot be read ({reason}), so whether it holds the signing key "
            + "cannot be told", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A pipe, a socket or a device gives what is written to it or what it is, whatever the build saw, and a content server
    /// may serve that.
    /// </summary>
    [Theory]
    [InlineData("a pipe in the publish folder")]
    [InlineData("a socket in the publish folder")]
    [InlineData("a link to a device in the package")]
    [SupportedOSPlatform("linux")]
    public void APipeASocketOrADeviceInWhatShipsOrIsServedFailsTheBuildNamingIt(string setUp)
    {
        string built = Path.Combine(ScratchFolder, "built");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        string at = setUp.EndsWith("package", StringComparison.Ordinal)
            ? Path.Combine(built, "package", "disk")
            : Path.Combine(Directory.CreateDirectory(Path.Combine(built, "publish", "extra")).FullName, "feed");
        using var socket = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        if (setUp.StartsWith("a pipe", StringComparison.Ordinal))
            MakePipe(at);
        else if (setUp.StartsWith("a socket", StringComparison.Ordinal))
            socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(at));
        else
            File.CreateSymbolicLink(at, "/dev/zero");
        var before = Disk();

        var (code, errors) = Run(_source.Root, "--out", built);

        Assert.Equal(1, code);
        Assert.StartsWith($"{at}: this is a pipe, a socket or a device", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>A key file that is none is refused in plain words, without waiting on a pipe or reading a device without end.</summary>
    [Theory]
    [InlineData("--signing-key a pipe")]
    [InlineData("--signing-key a link to a device")]
    [InlineData("--signing-key a folder")]
    [InlineData("the output folder's key a pipe")]
    [SupportedOSPlatform("linux")]
    public async Task ASigningKeyThatIsNoRegularFileFailsTheBuildNamingItAndWritesNothing(string setUp)
    {
        string built = Path.Combine(ScratchFolder, "built"), key = Path.Combine(ScratchFolder, "own-key");
        string[] arguments = [_source.Root, "--out", built, "--signing-key", key];
        if (setUp.StartsWith("the output", StringComparison.Ordinal))
        {
            Assert.Equal(0, Run(_source.Root, "--out", built).Code);
            _source.Write("content.json", """{ "version": "1.2.4" }""");
            key = Path.Combine(built, "signing-key");
            File.Delete(key);
            arguments = [_source.Root, "--out", built];
        }

        if (setUp.EndsWith("a pipe", StringComparison.Ordinal))
            MakePipe(key);
        else if (setUp.EndsWith("a device", StringComparison.Ordinal))
            File.CreateSymbolicLink(key, "/dev/zero");
        else
            Directory.CreateDirectory(key);
        var before = Disk();

        var build = Task.Run(() => Run(arguments));
        if (await Task.WhenAny(build, Task.Delay(TimeSpan.FromMinutes(1))) != build)
        {
            // Lets the build that waits on the pipe go on, so that the test host can end.
            using (new FileStream(key, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail("the build waited on the key's pipe");
        }

        var (code, errors) = await build;
        Assert.Equal(1, code);
        Assert.StartsWith($"{key}: this is no regular file", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", errors, StringComparison.Ordinal);
        Assert.Equal(before, Disk());
    }

    /// <summary>The sources are shared as they are, private files too, so one that the build cannot read may spread the key.</summary>
    [Fact]
    public void ASourceThatCannotBeReadFailsTheBuildNamingIt()
    {
        string key = Path.Combine(ScratchFolder, "own-key");
        SigningKey.Make(key);
        _source.Write("_drafts/notes.txt", File.ReadAllText(key));
        var before = Disk();

        var (code, errors) = RunWhileLocked(Path.Combine(_source.Root, "_drafts", "notes.txt"),
            [_source.Root, "--out", Path.Combine(ScratchFolder, "built"), "--signing-key", key]);

        Assert.Equal(1, code);
        Assert.StartsWith("_drafts/notes.txt: this cannot be read (another process holds a lock on it)", errors);
        Assert.Equal(before, Disk());
    }

    /// <summary>
    /// A pipe waits for a writer, and a device may read without end: the build reads neither, in a first build or in one after
    /// it (whose stamp reads every source first), private files too.
    /// </summary>
    [Theory]
    [InlineData("a pipe", "Text/feed.txt", false)]
    [InlineData("a pipe", "_drafts/feed", true)]
    [InlineData("a socket", "Text/feed.txt", true)]
    [InlineData("a link to a device", "Lua/Zero.lua", false)]
    [InlineData("a link to a device", "_drafts/zero", true)]
    [InlineData("a link to the folder of devices", "Lua/dev/null", false)]
    [InlineData("a link to the folder of devices", "_drafts/dev/null", true)]
    [SupportedOSPlatform("linux")]
    public async Task APipeASocketOrADeviceAmongTheSourcesFailsTheBuildNamingItWithoutWaiting(
        string setUp, string named, bool afterABuild)
    {
        string built = Path.Combine(ScratchFolder, "built"), at = Path.Combine(_source.Root, named);
        if (afterABuild)
            Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        if (setUp.EndsWith("folder of devices", StringComparison.Ordinal))
            Directory.CreateSymbolicLink(Path.GetDirectoryName(at)!, "/dev");
        else
            Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        using var socket = new System.Net.Sockets.Socket(
            System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        if (setUp == "a pipe")
            MakePipe(at);
        else if (setUp == "a socket")
            socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(at));
        else if (setUp == "a link to a device")
            File.CreateSymbolicLink(at, "/dev/zero");
        var before = Disk();

        var build = Task.Run(() => Run(_source.Root, "--out", built));
        if (await Task.WhenAny(build, Task.Delay(TimeSpan.FromSeconds(15))) != build)
        {
            // Lets a build that waits on the pipe go on, so that the test host can end.
            if (setUp == "a pipe")
                await using (new FileStream(at, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail($"the build waited on {setUp} among the sources");
        }

        var (code, errors) = await build;
        Assert.Equal(1, code);
        Assert.Contains(errors.Split('\n'),
            line => line.StartsWith($"{named}: this is a pipe, a socket or a device", StringComparison.Ordinal));
        Assert.Equal(before, Disk());
    }

    /// <summary>A link in what is served that leads nowhere, or round in a circle, serves nothing, and is no fault.</summary>
    [Fact]
    public void ALinkInWhatIsServedThatLeadsNowhereIsBuilt()
    {
        string built = Path.Combine(ScratchFolder, "built");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        _source.Write("content.json", """{ "version": "1.2.4" }""");
        string folder = Directory.CreateDirectory(Path.Combine(built, "publish", "extra")).FullName;
        File.CreateSymbolicLink(Path.Combine(folder, "gone.txt"), Path.Combine(folder, "never-made.txt"));
        File.CreateSymbolicLink(Path.Combine(folder, "round.txt"), Path.Combine(folder, "again.txt"));
        File.CreateSymbolicLink(Path.Combine(folder, "again.txt"), Path.Combine(folder, "round.txt"));

        Assert.Equal((0, ""), Run(_source.Root, "--out", built));
    }

    /// <summary>
    /// A folder of the publish tree that someone else takes away and makes again while the build looks is never said to be
    /// kept from the build by its permissions: a build either succeeds or says what happened.
    /// </summary>
    [Fact]
    public void AFolderTakenAwayAndMadeAgainWhileTheBuildLooksIsNotCalledUnreadable()
    {
        string built = Path.Combine(ScratchFolder, "built");
        Assert.Equal(0, Run(_source.Root, "--out", built).Code);
        string churned = Path.Combine(built, "publish", "extra", "churned");
        bool stop = false;
        var churn = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                Directory.CreateDirectory(Path.Combine(churned, "deep"));
                Directory.Delete(churned, recursive: true);
            }
        });
        churn.Start();
        List<string> said = [];
        try
        {
            for (int version = 4; version < 40; version++)
            {
                _source.Write("content.json", $$"""{ "version": "1.2.{{version}}" }""");
                if (Run(_source.Root, "--out", built) is (not 0, var errors))
                    said.Add(errors);
            }
        }
        finally
        {
            Volatile.Write(ref stop, true);
            churn.Join();
        }

        Assert.DoesNotContain(said, errors => errors.Contains("permissions", StringComparison.Ordinal));
        Assert.All(said, errors => Assert.Contains("changed while the build looked at it", errors));
    }

    /// <summary>Builds while another process holds an exclusive lock on the file.</summary>
    private static (int Code, string Errors) RunWhileLocked(string path, string[] arguments)
    {
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--no-fork", path, "-c", "echo held; exec sleep 300"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            return Run(arguments);
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
    }

    /// <summary>
    /// Builds as a publisher does who may not read every file, with a file or folder's permissions narrowed meanwhile. Root
    /// may read anything, so there the builder runs as a process of its own without the powers to read and search what its
    /// permissions forbid.
    /// </summary>
    [SupportedOSPlatform("linux")]
    private static (int Code, string Errors) RunWithout(string path, UnixFileMode mode, string[] arguments)
    {
        var was = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode);
        try
        {
            if (!Environment.IsPrivilegedProcess)
                return Run(arguments);
            string builder = Path.Combine(AppContext.BaseDirectory, "Marchlands.Content.dll");
            var start = new ProcessStartInfo("setpriv",
                ["--bounding-set=-dac_override,-dac_read_search", "--inh-caps=-all", "dotnet", "exec", builder, .. arguments])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            _ = output.Result;
            return (process.ExitCode, errors);
        }
        finally
        {
            File.SetUnixFileMode(path, was);
        }
    }
}
