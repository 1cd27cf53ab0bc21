using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Marchlands.Content;

/// <summary>
/// Looks for copies of the signing key in what a build reads, ships and publishes, where none may be. A copy is the key's
/// bytes as they are, or its text however that is laid out: the text is read as hex, base64 and lists of numbers through
/// whatever people put between their digits, and what a base64 text holds is read once more (see the partial files).
/// </summary>
internal sealed partial class KeyCopies
{
    private const int PieceBytes = 1 << 20;

    // A copy laid out over more than this is not found where one piece of a file ends; none takes a tenth of it.
    private const int ReachBytes = 1 << 16;

    // Text is looked for in blocks of this many bytes, so any stretch of text as long as the shortest copy holds one whole.
    private const int BlockBytes = 16;

    private const string Problem = "this holds the signing key, which may never be shipped or published; take it out";

    // Bytes that no text of the key holds (nor its two- and four-byte text) end a stretch of text.
    private static readonly SearchValues<byte> s_textBytes = SearchValues.Create(
        [0, (byte)'\t', (byte)'\n', (byte)'\r', .. Enumerable.Range(' ', '~' - ' ' + 1).Select(letter => (byte)letter)]);

    // All of the key but its last byte, which leaves 256 guesses: a copy that lacks no more than that is the key still.
    private readonly byte[] _telling;
    private readonly byte[] _tellingHex;

    /// <param name="key">The private key's 32 bytes.</param>
    public KeyCopies(byte[] key)
    {
        _telling = key[..^1];
        _tellingHex = System.Text.Encoding.ASCII.GetBytes(Convert.ToHexStringLower(_telling));
    }

    // The fewest bytes that a text copy takes: the telling bytes in base64.
    private int ShortestText => (_telling.Length * 4 + 2) / 3;

    public static ContentException FaultOf(string file) => new(file, null, Problem);

    public bool AreIn(ReadOnlySpan<byte> bytes) => AreIn(bytes, looksInside: true);

    /// <summary>Names every source file that holds a copy, private ones too, since the sources are shared as they are.</summary>
    public void FindIn(SourceTree sources, FaultList faults) => Parallel.ForEach(sources.All, file =>
    {
        if (IsInFile(file.Info.FullName))
            faults.Add(FaultOf(file.Path));
    });

    /// <param name="looksInside">Whether what a base64 text holds is read too.</param>
    /// <remarks>
    /// This and the loops that read text are compiled for speed at their first call: a build runs them once, and would be
    /// over before they were compiled again.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool AreIn(ReadOnlySpan<byte> bytes, bool looksInside)
    {
        if (bytes.IndexOf(_telling) >= 0)
            return true;

        // Binary files hold text seldom and briefly, so a block of it is looked for first, and then how far it reaches.
        int at = 0, from = 0;
        while (at + BlockBytes <= bytes.Length)
        {
            if (!IsText(Vector128.Create(bytes.Slice(at, BlockBytes))))
            {
                at += BlockBytes;
                continue;
            }

            int start = from + bytes[from..at].LastIndexOfAnyExcept(s_textBytes) + 1;
            int length = bytes[at..].IndexOfAnyExcept(s_textBytes);
            int end = length < 0 ? bytes.Length : at + length;
            if (end - start >= ShortestText && IsInText(bytes[start..end], looksInside))
                return true;
            at = from = Math.Min(end + 1, bytes.Length);
        }

        return false;
    }

    private static bool IsText(Vector128<byte> block)
    {
        var printable = Vector128.LessThan(block - Vector128.Create((byte)' '), Vector128.Create((byte)('~' - ' ' + 1)));
        var spaces = Vector128.Equals(block, Vector128<byte>.Zero) | Vector128.Equals(block, Vector128.Create((byte)'\t'))
            | Vector128.Equals(block, Vector128.Create((byte)'\n')) | Vector128.Equals(block, Vector128.Create((byte)'\r'));
        return (printable | spaces) == Vector128<byte>.AllBitsSet;
    }

    /// <summary>Whether a stretch of text holds the key, read as one-byte text whatever width its letters have.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInText(ReadOnlySpan<byte> text, bool looksInside)
    {
        if (text.IndexOf((byte)0) < 0)
            return IsInNarrowText(text, looksInside);

        // Two- and four-byte text of the key, in either order of bytes, is its one-byte text with zero bytes between.
        byte[] narrow = ArrayPool<byte>.Shared.Rent(text.Length);
        try
        {
            int written = 0;
            for (var rest = text; rest.IndexOfAnyExcept((byte)0) is var start and >= 0;)
            {
                rest = rest[start..];
                int length = rest.IndexOf((byte)0) is var zero and >= 0 ? zero : rest.Length;
                rest[..length].CopyTo(narrow.AsSpan(written));
                written += length;
                rest = rest[length..];
            }

            return written >= ShortestText && IsInNarrowText(narrow.AsSpan(0, written), looksInside);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(narrow);
        }
    }

    private bool IsInNarrowText(ReadOnlySpan<byte> text, bool looksInside) =>
        IsInHex(text) || IsInNumbers(text) || IsInBase64(text, looksInside) || IsInEscapedDigits(text);

    /// <summary>Whether the hex or the numbers hold the key once JSON's escapes of letters (\u0066 for f) are undone.</summary>
    private bool IsInEscapedDigits(ReadOnlySpan<byte> text)
    {
        // Base64 undoes these as it reads; hex and numbers would take the escape's own digits for the key's.
        if (text.IndexOf("\\u00"u8) < 0)
            return false;
        byte[] plain = ArrayPool<byte>.Shared.Rent(text.Length);
        try
        {
            int written = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] == '\\' && i + EscapedLetterLength <= text.Length && text[i + 1] == 'u' && text[i + 2] == '0'
                    && text[i + 3] == '0' && text[i + 4] is >= (byte)'0' and <= (byte)'7' && s_hexDigits[text[i + 5]] != 0)
                {
                    plain[written++] = (byte)(((text[i + 4] - '0') << 4) | HexValue(s_hexDigits[text[i + 5]]));
                    i += EscapedLetterLength - 1;
                }
                else
                {
                    plain[written++] = text[i];
                }
            }

            var unescaped = plain.AsSpan(0, written);
            return IsInHex(unescaped) || IsInNumbers(unescaped);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    // A hex digit already in lower case.
    private static int HexValue(byte digit) => digit <= '9' ? digit - '0' : digit - 'a' + 10;

    // Read a piece at a time, so that a film costs no more memory than a script.
    public bool IsInFile(string path)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes + ReachBytes);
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
                kept = Math.Min(filled, ReachBytes - 1);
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
