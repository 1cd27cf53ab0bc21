/*
 * Logs how far a batch of art jobs has come while they run on several threads. Begin comes first,
 * Started and Finished go around each job, and End closes the batch. There is no timer: a progress
 * line can appear only when a job finishes, so one long job passes in silence.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using static System.FormattableString;

namespace Sample.Art;

/// <summary>Tells someone waiting for the art what is being drawn and how far it has come, a line every few seconds.</summary>
internal sealed partial class ArtProgress(int count, Action<string> log)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly List<string> _drawing = [];
    private TimeSpan _lastLine;
    private int _done;

    /// <summary>How many pieces are to be drawn.</summary>
    public int Count => count;

    public void Begin() => log(Invariant($"Drawing the sample's art, {count} {(count == 1 ? "piece" : "pieces")}; later starts reuse it."));

    public void Started(ArtJob job)
    {
        lock (_drawing)
        {
            _drawing.Add(Words(job.Name));
        }
    }

    public void Finished(ArtJob job)
    {
        lock (_drawing)
        {
            _drawing.Remove(Words(job.Name));
            _done++;
            // The last job gives no line here, since End reports the whole. Logging under the lock
            // keeps the count and the listed names in step.
            if (_done < count && _watch.Elapsed - _lastLine >= Quiet)
            {
                _lastLine = _watch.Elapsed;
                log(Invariant($"Drawing the sample's art: {_done} of {count} done after {Seconds} s; now {string.Join(", ", _drawing)}."));
            }
        }
    }

    public void End() => log(Invariant($"Drew the sample's art in {Seconds} s."));

    private long Seconds => (long)_watch.Elapsed.TotalSeconds;

    // "BattleHeroesJob" reads as "battle heroes".
    private static string Words(string jobName) =>
        WordStart().Replace(jobName.EndsWith("Job", StringComparison.Ordinal) ? jobName[..^3] : jobName, " $0")
            .Trim().ToLowerInvariant();

    /// <summary>
    /// Each capital starts a word, so a name with NPC in it would read "n p c".
    /// </summary>
    [GeneratedRegex("[A-Z]")]
    private static partial Regex WordStart();
}
