namespace Marchlands;

/// <summary>An Android device's downloader of the app's expansion file.</summary>
public interface IObbDownloader
{
    /// <summary>The folder of the expansion files; null without external storage.</summary>
    string? ExpansionFolder { get; }

    /// <summary>The path of the main expansion file; null while that is absent.</summary>
    string? MainExpansionFile { get; }

    void FetchMainExpansionFile();
}
