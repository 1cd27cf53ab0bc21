using System.Buffers;

namespace Marchlands.Content;

/// <summary>Looks for copies of the signing key in what a build reads, ships and publishes, where none may be.</summary>
internal sealed class KeyCopies(byte[][] forms)
{
    private const int PieceBytes = 1 << 20;
    private const string Problem = "this holds the signing key, which may never be shipped or published; take it out";

    private readonly int _longest = forms.Max(form => form.Length);

    public static ContentException FaultOf(string file) => new(file, null, Problem);

    public bool AreIn(ReadOnlySpan<byte> bytes)
    {
        foreach (var form in forms)
        {
            if (bytes.IndexOf(form) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>Names every source file that holds a copy, private ones too, since the sources are shared as they are.</summary>
    public void FindIn(SourceTree sources, FaultList faults) => Parallel.ForEach(sources.All, file =>
    {
        if (IsInFile(file.Info.FullName))
            faults.Add(FaultOf(file.Path));
    });

    // Read a piece at a time, so that a film costs no more memory than a script.
    private bool IsInFile(string path)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes + _longest);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            int kept = 0;
            while (file.Read(buffer, kept, PieceBytes) is var read and > 0)
            {
                int filled = kept + read;
                if (AreIn(buffer.AsSpan(0, filled)))
                    return true;

                // A copy that the end of a piece cuts in two is found whole in the next one.
                kept = Math.Min(filled, _longest - 1);
                buffer.AsSpan(filled - kept, kept).CopyTo(buffer);
            }

            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What cannot be read is not shipped either; the importer that needs it says so.
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
