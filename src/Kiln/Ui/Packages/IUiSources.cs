namespace Kiln.Ui;

/// <summary>Where the reader of a package finds its JSON, and that of the packages which it refers to.</summary>
public interface IUiSources
{
    /// <summary>Null when there is no such package.</summary>
    string? Source(string package);

    bool HasPicture(string package, string name);
}
