using System.Text;

namespace Marchlands.Content;

/// <summary>What the two optional files at the top of the sources say about the build as a whole.</summary>
internal sealed class ProjectFiles
{
    public const string ContentFile = "content.json";

    private const int KeyLength = 8;

    public ProjectFiles(SourceTree sources, FaultList faults)
    {
        if (sources.Find(ContentFile) is { } content)
            faults.Catch(content.Path, () => ReadContent(content.ReadJson()));
        if (sources.Find(ClientSettings.FileName) is { } settings)
            faults.Catch(settings.Path, () => ReadSettings(settings.ReadJson()));
    }

    public string Version { get; private set; } = "1.0.0.0";

    /// <summary>The key with which the client of this package deciphers scripts and tables.</summary>
    public string ScriptKey { get; private set; } = new ClientSettings().AssetBundleSecret;

    private void ReadContent(AuthoredValue json)
    {
        json.AllowOnly("version");
        var version = json.Require("version");
        Version = version.As<string>();
        if (!System.Version.TryParse(Version, out _) || !Version.All(letter => char.IsAsciiDigit(letter) || letter == '.'))
            throw version.Error("a version is two to four numbers joined by dots");
    }

    private void ReadSettings(AuthoredValue json)
    {
        ScriptKey = json.As<ClientSettings>().AssetBundleSecret;
        if (ScriptKey.Length != KeyLength || !Ascii.IsValid(ScriptKey))
            throw json.Error($"{nameof(ClientSettings.AssetBundleSecret)} must be {KeyLength} ASCII characters");
    }
}
