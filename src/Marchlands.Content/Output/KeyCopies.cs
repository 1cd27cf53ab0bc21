using System.Buffers;
using System.Globalization;

namespace Marchlands.Content;

/// <summary>Looks for copies of the signing key in what a build reads, ships and publishes, where none may be.</summary>
/// <param name="forms">The byte strings that are a copy wherever they lie.</param>
/// <param name="textForms">Those of them that are ASCII text, which JSON's escapes and line breaks may also split.</param>
internal sealed class KeyCopies(byte[][] forms, byte[][] textForms)
{
    private const int PieceBytes = 1 << 20;

    // An escape takes six bytes for a letter, and a line break one or two more, so a text copy may spread this far.
    private const int MostBytesALetter = 8;
    private const string Problem = "this holds the signing key, which may never be shipped or published; take it out";

    // As much as a copy may take, which the end of one piece of a file is kept for the next.
    private readonly int _reach = Math.Max(forms.Max(form => form.Length), textForms.Max(form => form.Length) * MostBytesALetter);

    public static ContentException FaultOf(string file) => new(file, null, Problem);

    public bool AreIn(ReadOnlySpan<byte> bytes)
    {
        if (AnyIn(bytes, forms))
            return true;
        if (!MayHideText(bytes))
            return false;

        byte[] plain = ArrayPool<byte>.Shared.Rent(bytes.Length);
        try
        {
            return AnyIn(plain.AsSpan(0, Unescape(bytes, plain)), textForms);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    /// <summary>Names every source file that holds a copy, private ones too, since the sources are shared as they are.</summary>
    public void FindIn(SourceTree sources, FaultList faults) => Parallel.ForEach(sources.All, file =>
    {
        if (IsInFile(file.Info.FullName))
            faults.Add(FaultOf(file.Path));
    });

    private static bool AnyIn(ReadOnlySpan<byte> bytes, byte[][] wanted)
    {
        foreach (var form in wanted)
        {
            if (bytes.IndexOf(form) >= 0)
                return true;
        }

        return false;
    }

    // JSON writers may escape any letter as \u00.., and PEM breaks its base64 into lines; other bytes are taken as they are.
    // A '/' written as "\/" alone is one of the forms, since binary files hold those two bytes too often to look further.
    private static bool MayHideText(ReadOnlySpan<byte> bytes) =>
        bytes.IndexOf("\\u00"u8) >= 0 || bytes.IndexOf("-----BEGIN"u8) >= 0;

    /// <summary>
    /// Copies the bytes with JSON's escapes of ASCII letters undone and line breaks, written or escaped, left out; gives the
    /// length of the copy.
    /// </summary>
    private static int Unescape(ReadOnlySpan<byte> bytes, Span<byte> plain)
    {
        int written = 0;
        while (!bytes.IsEmpty)
        {
            int next = bytes.IndexOfAny((byte)'\\', (byte)'\r', (byte)'\n');
            if (next < 0)
                next = bytes.Length;
            bytes[..next].CopyTo(plain[written..]);
            written += next;
            bytes = bytes[next..];
            if (bytes.IsEmpty)
                break;

            // What follows is a line break, or a backslash that may begin an escape.
            if (bytes[0] is (byte)'\r' or (byte)'\n')
            {
                bytes = bytes[1..];
            }
            else if (bytes is [_, (byte)'n' or (byte)'r', ..])
            {
                bytes = bytes[2..];
            }
            else if (bytes is [_, (byte)'/', ..])
            {
                plain[written++] = (byte)'/';
                bytes = bytes[2..];
            }
            else if (bytes is [_, (byte)'u', _, _, _, _, ..]
                && int.TryParse(bytes[2..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int letter)
                && letter < 0x80)
            {
                plain[written++] = (byte)letter;
                bytes = bytes[6..];
            }
            else
            {
                plain[written++] = bytes[0];
                bytes = bytes[1..];
            }
        }

        return written;
    }

    // Read a piece at a time, so that a film costs no more memory than a script.
    public bool IsInFile(string path)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes + _reach);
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
                kept = Math.Min(filled, _reach - 1);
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
