namespace Kiln;

/// <summary>Where an asset that is being loaded finds the assets that it refers to.</summary>
public interface IAssetLookup
{
    /// <summary>
    /// True while content is being built: every flaw is then an error, and loading leaves no trace in the engine.
    /// </summary>
    bool IsLinting { get; }

    /// <summary>The stored asset at a source path that offers the kind; null when there is none.</summary>
    AssetSlot? Find(string path, Type kind);
}
