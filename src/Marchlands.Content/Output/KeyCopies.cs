using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Kiln;

namespace Marchlands.Content;

/// <summary>
/// Looks for copies of the signing key in what a build reads, ships and publishes, where none may be. A copy is the key's
/// bytes as they are, or its text however that is laid out: the text is read as hex, base64 and lists of numbers through
/// whatever people put between their digits, and once more with its escapes undone; what a base64 text holds is read once
/// more too (see the partial files).
/// </summary>
internal sealed partial class KeyCopies
{
    private const int PieceBytes = 1 << 20;

    // A copy laid out over more than this is not found where one piece of a file ends; none takes a tenth of it.
    private const int ReachBytes = 1 << 16;

    // Text is looked for in blocks of this many bytes, so any stretch of text as long as the shortest copy holds one whole.
    private const int BlockBytes = 16;

    private const string Problem = "this holds the signing key, which may never be shipped or published; take it out";

    private const int LooksAtARefusal = 2;

    private const string Changed = "this changed while the build looked at it, so whether it holds the signing key cannot be "
        + "told; build again once nothing else writes there";

    /// <summary>Why a pipe, a socket or a device is read by no build: a pipe waits for a writer, a device may have no end.</summary>
    public const string NotPlain = "this is a pipe, a socket or a device, whose bytes are made only as they are read, so the "
        + "build reads none of it; take it out";

    // On Unix an IOException carries the system's error number.
    private const int MostErrorNumber = 4096;

    // The error number of ELOOP, where links lead round in a circle.
    private static readonly int s_linksInACircle = OperatingSystem.IsWindows() ? 0 : OperatingSystem.IsLinux() ? 40 : 62;

    // Text is the printable letters and a few spaces; zero bytes stand between the letters of two- and four-byte text.
    private const byte FirstPrintable = (byte)' ';
    private const byte Printables = '~' - ' ' + 1;

    // Bytes that no text of the key holds (nor its two- and four-byte text) end a stretch of text.
    private static readonly SearchValues<byte> s_textBytes = SearchValues.Create(
        [.. TextSpaces, .. Enumerable.Range(FirstPrintable, Printables).Select(letter => (byte)letter)]);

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
        if (FaultIn(file.Info.FullName, file.Path) is { } fault)
            faults.Add(fault);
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

    private static ReadOnlySpan<byte> TextSpaces => [0, (byte)'\t', (byte)'\n', (byte)'\r'];

    // The same bytes as the search values, sixteen at a time; written out, so that the loop over a film keeps it inline.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsText(Vector128<byte> block)
    {
        var isText = Vector128.LessThan(block - Vector128.Create(FirstPrintable), Vector128.Create(Printables))
            | Vector128.Equals(block, Vector128.Create(TextSpaces[0])) | Vector128.Equals(block, Vector128.Create(TextSpaces[1]))
            | Vector128.Equals(block, Vector128.Create(TextSpaces[2])) | Vector128.Equals(block, Vector128.Create(TextSpaces[3]));
        return isText == Vector128<byte>.AllBitsSet;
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

    /// <summary>Whether the text holds the key as hex, numbers or base64, as it stands or with its escapes undone.</summary>
    private bool IsInNarrowText(ReadOnlySpan<byte> text, bool looksInside) =>
        IsInReadings(text, looksInside) || IsInUnescaped(text, looksInside);

    private bool IsInReadings(ReadOnlySpan<byte> text, bool looksInside) =>
        IsInHex(text) || IsInNumbers(text) || IsInBase64(text, looksInside);

    /// <summary>
    /// The fault of a file that holds a copy, or that cannot be read, so that whether it holds one cannot be told: what the
    /// build cannot read, a content server or a packer may, and it ships or is shared as it is. Null for a file that holds
    /// none, or that is gone: a link that leads nowhere, or round in a circle, serves nothing.
    /// </summary>
    /// <param name="path">Where the file is.</param>
    /// <param name="named">The file as the fault names it.</param>
    public ContentException? FaultIn(string path, string named)
    {
        // A folder refuses to be opened as its permissions do; a second look tells one that stood there a moment.
        for (int look = 1; ; look++)
        {
            try
            {
                return IsInFile(path) ? new ContentException(named, null, Problem) : null;
            }
            catch (NotPlainFileException)
            {
                return new ContentException(named, null, NotPlain);
            }
            catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException
                || error.HResult == s_linksInACircle)
            {
                return null;
            }
            catch (UnauthorizedAccessException) when (Directory.Exists(path))
            {
                // What was no folder when it was listed was taken away, and someone made a folder in its place.
                return new ContentException(named, null, Changed);
            }
            catch (UnauthorizedAccessException) when (look < LooksAtARefusal)
            {
                // Looked at again below.
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return UnreadableFault(named, error);
            }
        }
    }

    /// <summary>The fault of a file or folder that the build cannot read, for the reason that an error gives.</summary>
    public static ContentException UnreadableFault(string named, Exception error) => new(named, null,
        $"this cannot be read ({WhyUnreadable(error)}), so whether it holds the signing key cannot be told; let the build read "
        + "it, or take it out");

    // The system's reason in a few words, without the path that the exception's text repeats.
    private static string WhyUnreadable(Exception error)
    {
        if (error is UnauthorizedAccessException)
            return "its permissions forbid it";
        if (HeldLock.Is(error))
            return "another process holds a lock on it";
        return OperatingSystem.IsWindows() || error.HResult is <= 0 or >= MostErrorNumber
            ? "the disk failed to read it"
            : Marshal.GetPInvokeErrorMessage(error.HResult).ToLowerInvariant();
    }

    // Read a piece at a time, so that a film costs no more memory than a script.
    private bool IsInFile(string path)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes + ReachBytes);
        try
        {
            using var file = PlainFile.OpenRead(path);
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
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
