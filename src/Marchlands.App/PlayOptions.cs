using System.CommandLine;
using System.CommandLine.Parsing;

namespace Marchlands.App;

/// <summary>The command-line options of a run in a window.</summary>
public sealed class PlayOptions
{
    private readonly Option<string> _dataFolder = new("--data-dir")
    {
        Description = "The folder for everything that the game writes; by default one of the package's own",
        HelpName = "DIR",
    };

    private readonly Option<SystemLanguage?> _language = new("--lang")
    {
        Description = "The system language",
        HelpName = string.Join('|', ThisMachine.Languages.Keys),
        CustomParser = ParseLanguage,
    };

    private readonly Option<(int Width, int Height)?> _size = new("--size")
    {
        Description = "The window's size at the start",
        HelpName = "1280x720",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _mobile = new("--mobile") { Description = "Behave as on a phone" };
    private readonly Option<string> _processor =
        new("--cpu") { Description = "The processor name that the game sees", HelpName = "NAME" };
    private readonly Option<bool> _regional = new("--regional") { Description = "Run as the regional edition" };
    private readonly Option<bool> _verbose =
        new("--verbose") { Description = "Print every log line, not only warnings and errors" };

    /// <summary>The data folder of a package when --data-dir names none.</summary>
    public Func<string, string> DefaultDataFolder { get; init; } = PackageDataFolder.Of;

    public void AddTo(Command command)
    {
        foreach (Option option in new Option[] { _dataFolder, _language, _size, _mobile, _processor, _regional, _verbose })
            command.Options.Add(option);
    }

    public string DataFolder(ParseResult given, string packageFolder) =>
        given.GetValue(_dataFolder) ?? DefaultDataFolder(packageFolder);

    /// <summary>
    /// Plays a package in a window until the player closes it. On a data folder that another client has, the window shows
    /// only a box that says so, and nothing is called back.
    /// </summary>
    /// <param name="prepare">Called when the engine, the settings and the window are there, before the client starts.</param>
    /// <param name="claimed">Called once the data folder is this client's, before the window opens.</param>
    /// <exception cref="StartupException">The game cannot start, or the data folder is in use, once its box is closed.</exception>
    public void Play(ParseResult given, string packageFolder, Action? prepare = null, Action? claimed = null)
    {
        using var console = new ConsoleLog(given.GetValue(_verbose) ? LogLevel.Info : LogLevel.Warning);
        DeviceFacts facts = ThisMachine.Describe();
        facts.Language = given.GetValue(_language) ?? facts.Language;
        facts.ProcessorName = given.GetValue(_processor) ?? facts.ProcessorName;
        facts.IsMobile = given.GetValue(_mobile);

        using Engine engine = Client.Prepare(
            new EngineOptions
            {
                PackageFolder = packageFolder,
                DataFolder = DataFolder(given, packageFolder),
                Device = facts,
                Headless = false,
            });
        ClientSettings.Current.IsVietnam |= given.GetValue(_regional);
        bool inUse = Client.IsDataFolderInUse;
        if (!inUse)
            claimed?.Invoke();
        WindowLoop.Run(engine, given.GetValue(_size) ?? (Screen.DefaultWidth, Screen.DefaultHeight), () =>
        {
            if (!inUse)
                prepare?.Invoke();
            Client.Begin();
        });
        if (inUse)
            throw new StartupException($"The game already runs on the data folder '{DataFolder(given, packageFolder)}'; --data-dir names another.");
    }

    private static SystemLanguage? ParseLanguage(ArgumentResult result)
    {
        if (ThisMachine.Languages.TryGetValue(result.Tokens[0].Value, out SystemLanguage language))
            return language;
        result.AddError($"--lang takes one of: {string.Join(", ", ThisMachine.Languages.Keys)}.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out int width) && width is >= 320 and <= 16384
            && int.TryParse(down, out int height) && height is >= 180 and <= 16384)
        {
            return (width, height);
        }

        result.AddError("--size takes a width and a height of at least 320x180, such as 1920x1080.");
        return null;
    }
}
