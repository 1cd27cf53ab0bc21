namespace Marchlands.App;

/// <summary>Starts the client on an engine, with or without a window.</summary>
public static class Client
{
    private const string StartScene = "start";
    private const string PackageFolderName = "package";

    /// <summary>Makes the engine and reads the package's settings. Until <see cref="Begin"/>, the host may change both.</summary>
    /// <exception cref="StartupException">A folder cannot be used.</exception>
    public static Engine Prepare(EngineOptions options)
    {
        CheckPackage(options.PackageFolder!);
        CheckWritable(options.DataFolder!);
        var engine = new Engine(options);
        ClientSettings.Load(Path.Combine(options.PackageFolder!, ClientSettings.FileName));
        return engine;
    }

    /// <summary>Loads the start scene, whose entry component does the rest.</summary>
    public static void Begin()
    {
        if (!ResourceFolder.Open() || Scenes.Load(StartScene, SceneMode.Single) == null)
            throw new StartupException(
                $"The package '{DevicePaths.Package}' has no start scene; build it again with Marchlands.Content.");
    }

    private static void CheckPackage(string folder)
    {
        if (!Directory.Exists(folder))
            throw new StartupException($"There is no package folder '{folder}'; build one with Marchlands.Content and name it.");
        if (File.Exists(Path.Combine(folder, ResourceFolder.FileName)))
            return;

        // The builder's output folder, its publish folder and the sources are the folders that are named by mistake.
        string inside = Path.Combine(folder, PackageFolderName);
        throw new StartupException(File.Exists(Path.Combine(inside, ResourceFolder.FileName))
            ? $"'{folder}' is the content builder's output folder; run the client on the package inside it, '{inside}'."
            : $"'{folder}' is no package: name the folder that Marchlands.Content builds the package into, " +
                $"OUT/{PackageFolderName} of its --out OUT.");
    }

    private static void CheckWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{folder}' cannot be written to; choose another with --data-dir.");
        }
    }
}
