using Marchlands.App;
using Marchlands.Content;
using Sample.Art;
using Sample.Server;

namespace Sample.Demo;

/// <summary>Where the sample's content lies, and its build.</summary>
public static class SampleContent
{
    private static bool s_built;
    private static bool s_builtUpdate;

    /// <summary>The checkout that this program was built in.</summary>
    public static string Repository { get; } = FindRepository();

    public static string SourceFolder => Path.Combine(Repository, "sample", "content");

    /// <summary>The sources that the art jobs make.</summary>
    public static string ArtFolder => Path.Combine(Repository, "artifacts", "art");

    public static string PackageFolder => Path.Combine(Output, "package");

    public static string PublishFolder => Path.Combine(Output, "publish");

    /// <summary>The key that signs every version that the sample publishes, made by its first build.</summary>
    public static string SigningKeyFile => new BuildOptions([], Output).SigningKeyPath;

    /// <summary>The resource version inside the built package.</summary>
    public static string PackageVersion => File.ReadLines(Path.Combine(PackageFolder, "assets", "Patches", "version")).First();

    private static string Output => Path.Combine(Repository, "artifacts", "content");

    private static string UpdateFolder => Path.Combine(Repository, "sample", "update");

    /// <summary>Builds what is stale, once a process.</summary>
    /// <param name="withUpdate">Whether the second resource version is published too.</param>
    /// <exception cref="StartupException">The content has faults, which the message lists.</exception>
    public static void Build(bool withUpdate = false)
    {
        if (s_built && (s_builtUpdate || !withUpdate))
            return;
        using FileStream turn = WaitForTurn();
        try
        {
            ArtStudio.Build(ArtFolder, Console.Error.WriteLine);

            // Only the first build takes long enough to be waited for; a later one redoes only what changed.
            if (!File.Exists(SigningKeyFile))
                Console.Error.WriteLine("Building the sample's content...");

            // The signing key made here is the sample's own: a player need not keep it, unlike the user of the builder.
            var options = new BuildOptions([ArtFolder, WriteGuideBattles(), SourceFolder], Output);
            BuildOwn(options);
            if (withUpdate)
            {
                // Signed with the package's own key, which is all that the package trusts.
                BuildOwn(new BuildOptions([.. options.Sources, UpdateFolder], Output + "-update")
                {
                    PublishFolder = PublishFolder,
                    SigningKey = SigningKeyFile,
                });
            }
        }
        catch (Exception error) when (error is ArtException or BuildException)
        {
            throw new StartupException(error.Message);
        }

        (s_built, s_builtUpdate) = (true, withUpdate);
    }

    /// <summary>
    /// Builds, and publishes again a version whose sources were edited without raising it: the builder refuses that, rightly,
    /// but the sample's versions are fixed and only its own local servers and test devices ever see them.
    /// </summary>
    private static void BuildOwn(BuildOptions options)
    {
        try
        {
            ContentBuilder.Build(options);
        }
        catch (BuildException refused) when (refused.RepublishedVersion is { } version)
        {
            Console.Error.WriteLine($"The sample's bundles or signing key changed under version {version}, which is published " +
                "again. A data folder that already holds that version, such as the one that ./run.sh --update plays on, keeps " +
                "its old bytes until it is cleared.");

            // A version is built only above the newest published, so the sample's later ones go too, until their builds.
            var first = Version.Parse(version);
            foreach (var folder in new DirectoryInfo(options.PublishFolder).GetDirectories())
            {
                if (Version.TryParse(folder.Name, out var published) && published >= first)
                    folder.Delete(recursive: true);
            }

            ContentBuilder.Build(options);
        }
    }

    // The stored fights are messages that the server writes, so they have a source folder of their own.
    private static string WriteGuideBattles()
    {
        string folder = Path.Combine(Repository, "artifacts", "guides");
        string text = Directory.CreateDirectory(Path.Combine(folder, "Text")).FullName;
        WriteIfChanged(Path.Combine(text, "slgGuideJson.bytes"), GuideBattles.TroopBattle());
        WriteIfChanged(Path.Combine(text, "heroFightGuideJson.bytes"), GuideBattles.HeroFight());
        return folder;
    }

    // A source with a newer time makes the whole content stale.
    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(path, bytes);
    }

    // Tours run side by side, and share the built content.
    private static FileStream WaitForTurn()
    {
        string path = Path.Combine(Directory.CreateDirectory(Output).FullName, ".lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(50);
            }
        }
    }

    private static string FindRepository()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Marchlands.slnx")))
                return folder.FullName;
        }

        throw new StartupException("The sample runs from its checkout; start it with ./run.sh.");
    }
}
