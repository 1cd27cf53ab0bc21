namespace Marchlands.App;

/// <summary>Starts the client on an engine, with or without a window.</summary>
public static class Client
{
    private const string StartScene = "start";
    private const string PackageFolderName = "package";

    /// <summary>
    /// Whether the last <see cref="Prepare"/> found its data folder in use by another client. Its engine then has no data
    /// folder, so that nothing there is read or written, and <see cref="Begin"/> only shows a box that says so.
    /// </summary>
    public static bool IsDataFolderInUse { get; private set; }

    /// <summary>Makes the engine and reads the package's settings. Until <see cref="Begin"/>, the host may change both.</summary>
    /// <exception cref="StartupException">A folder cannot be used.</exception>
    public static Engine Prepare(EngineOptions options)
    {
        CheckPackage(options.PackageFolder!);
        var engine = new Engine(options);
        try
        {
            IsDataFolderInUse = !Claim(options.DataFolder!);
        }
        catch
        {
            engine.Dispose();
            throw;
        }

        if (IsDataFolderInUse)
        {
            engine.Dispose();
            engine = new Engine(options with { DataFolder = null });
        }

        ClientSettings.Load(Path.Combine(options.PackageFolder!, ClientSettings.FileName));
        return engine;
    }

    /// <summary>Loads the start scene, whose entry component does the rest.</summary>
    public static void Begin()
    {
        bool begun = ResourceFolder.Open()
                     && (IsDataFolderInUse ? ShowFolderInUse() : Scenes.Load(StartScene, SceneMode.Single) != null);
        if (!begun)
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

    /// <summary>Takes the running engine's data folder for this client, before anything is written there.</summary>
    /// <returns>False when another client has it.</returns>
    private static bool Claim(string folder)
    {
        try
        {
            if (!Engine.Service<DataFolderLock>().Take())
                return false;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{folder}' cannot be written to; choose another with --data-dir.");
        }
    }

    /// <summary>The one box of a client whose data folder another has: its button ends the client.</summary>
    private static bool ShowFolderInUse()
    {
        Log.Info("The game already runs on this data folder, and this copy ends without touching it.");
        var texts = InitLang.Instance;
        texts.Init();
        UIMgr.Instance.Init();
        MessageBoxPanel.Open(
            texts.Lang(LangStr.FolderInUse), texts.Lang(LangStr.FolderInUseTip), texts.Lang(LangStr.Ok), onOk: Device.Quit);
        return UIMgr.Instance.GetUI(UIName.MessageBoxPanel)?.ObjUI is not null;
    }
}
