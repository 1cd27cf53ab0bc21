using System.Collections.Concurrent;

namespace Marchlands.Content;

/// <summary>
/// Gathers faults from any thread, so that one build reports all that it can. A fault in a file that a folder beneath the last
/// one gave names that folder, since the last is the author's own and the file is not to be looked for there.
/// </summary>
internal sealed class FaultList(SourceTree? sources = null)
{
    private readonly ConcurrentBag<ContentException> _faults = [];
    private bool _leavesOutTheFoldersBeneath;

    public void Add(ContentException fault) => _faults.Add(fault);

    /// <summary>
    /// Says nothing of the files of the folders beneath the last one, unless nothing else is wrong: while the last one cannot
    /// make a package, what the others miss of it is only the echo of that.
    /// </summary>
    public void LeaveOutTheFoldersBeneath() => _leavesOutTheFoldersBeneath = true;

    /// <summary>Runs the work on one file and keeps what is wrong with it.</summary>
    public void Catch(string file, Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            Add(fault);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            Add(new ContentException(file, error.Message));
        }
        catch (Exception error)
        {
            // Probably the importer's own fault, so its trace is kept; the file that provoked it is still worth naming.
            Add(new ContentException(file, error.ToString()));
        }
    }

    public void ThrowIfAny()
    {
        if (_faults.IsEmpty)
            return;
        var said = _faults.Select(fault => (fault.Message, Folder: sources?.FolderBeneathTheLast(fault.File))).ToList();
        if (_leavesOutTheFoldersBeneath && said.Any(fault => fault.Folder is null))
            said.RemoveAll(fault => fault.Folder is not null);
        throw new BuildException([
            .. said.Select(fault => fault.Folder is null ? fault.Message : Path.Join(fault.Folder, fault.Message))
                .Distinct().Order(StringComparer.Ordinal),
        ]);
    }
}
