namespace Marchlands.Content;

/// <summary>
/// Converts source files into stored assets. Every concrete subclass in this project is found by reflection and made once a
/// build; files are imported side by side on many threads.
/// </summary>
public abstract class Importer
{
    /// <summary>
    /// Whether the file is this importer's. A file that no other claims is stored as it is, if its ending is known.
    /// </summary>
    public abstract bool Claims(SourceFile file);

    /// <exception cref="ContentException">The file is faulty.</exception>
    public abstract void Import(SourceFile file, ImportContext context);
}
