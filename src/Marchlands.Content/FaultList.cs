using System.Collections.Concurrent;

namespace Marchlands.Content;

/// <summary>Gathers faults from any thread, so that one build reports all that it can.</summary>
internal sealed class FaultList
{
    private readonly ConcurrentBag<string> _faults = [];

    public void Add(ContentException fault) => _faults.Add(fault.Message);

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
        if (!_faults.IsEmpty)
            throw new BuildException([.. _faults.Distinct().Order(StringComparer.Ordinal)]);
    }
}
