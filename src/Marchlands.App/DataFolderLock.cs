namespace Marchlands.App;

/// <summary>
/// Keeps a data folder to one client, as a phone runs one copy of an app: the system's lock on a file there, which the
/// system lets go when the process ends, however it ends. The file is never written, so a client that finds the lock taken
/// changes nothing in the folder. Made first of the engine's services, it is let go last, after the final save.
/// </summary>
public sealed class DataFolderLock : EngineService
{
    /// <summary>The lock's file, at the top of the data folder.</summary>
    public const string FileName = "lock";

    private FileStream? _file;

    /// <summary>Takes the running engine's data folder for this client, unless another has it.</summary>
    /// <returns>False when another client has it, which this one then leaves alone.</returns>
    /// <exception cref="StartupException">Something that is no file stands where the lock's file belongs.</exception>
    /// <exception cref="IOException">The file cannot be made or opened, other than for the lock.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public bool Take()
    {
        string folder = Directory.CreateDirectory(Engine.Current.Options.DataFolder!).FullName;
        string path = Path.Combine(folder, FileName);

        // Opening follows a link, and could make a file wherever it leads; a pipe would not open until it had a writer.
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null || Directory.Exists(path) || (entry.Exists && PlainFile.IsStrange(entry)))
            throw new StartupException(
                $"Where the data folder '{folder}' keeps its lock, '{FileName}', stands something else; remove it, or choose "
                + "another folder with --data-dir.");

        try
        {
            _file ??= new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, 1);
            return true;
        }
        catch (IOException error) when (HeldLock.Is(error))
        {
            return false;
        }
    }

    public override void Dispose() => _file?.Dispose();
}
