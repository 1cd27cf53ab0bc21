using System.Text;
using System.Text.Json;

namespace Kiln;

internal sealed partial class PreferenceStore
{
    // The file is read entry by entry, and only an entry deeper than the entries' own reader goes is lost: each level costs
    // a byte, so the file's bound bounds its depth.
    private static readonly JsonReaderOptions s_file = new() { MaxDepth = MostBytes };

    // A line read on its own ends with the comma that leads to the next.
    private static readonly JsonReaderOptions s_line = new() { MaxDepth = MostBytes, AllowTrailingCommas = true };

    // Each line that fails costs an exception, some microseconds: a file of a million short broken lines held the start for
    // seconds. Damage to more lines than this is no damage to a few entries, and the rest of the file is not tried.
    private const int MostBrokenLines = 1_000;

    private void Load(string path)
    {
        ReadOnlyMemory<byte> content;
        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(path, MostBytes);
            content = ContentOf(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetAside(path, error.Message);
            return;
        }

        Dictionary<string, ReadOnlyMemory<byte>> entries;
        int unnamed;
        bool damaged = false;
        try
        {
            entries = ReadEntries(content, s_file, out unnamed);
        }
        catch (JsonException whole)
        {
            entries = ReadLineByLine(content, out unnamed, out int lost);
            if (entries.Count == 0)
            {
                SetAside(path, whole.Message);
                return;
            }

            damaged = true;
            Log.Warn($"The preferences file is damaged: {lost} of its entries could not be read and are dropped ({whole.Message}).");
        }

        // One bad entry costs only itself; the file as it was is kept beside the one that the next save writes.
        damaged |= unnamed > 0;
        if (unnamed > 0)
            Log.Warn($"{unnamed} preference(s) whose name is no text are dropped.");
        foreach ((string key, ReadOnlyMemory<byte> element) in entries)
        {
            if (Read(element) is { } value)
            {
                _values[key] = value;
                continue;
            }

            damaged = true;
            Log.Warn($"The preference '{Named(key)}' has no value of a known type and is dropped.");
        }

        // The damaged file is written over only once its copy is kept, unless the player changes a setting first.
        if (damaged && KeepCopy(path, bytes))
            _saveAt = Clock.Time + SaveDelay;
    }

    /// <summary>
    /// What the file holds: a byte-order mark that an editor wrote, and the zeros that a write cut short by a power loss leaves
    /// at the end, carry nothing.
    /// </summary>
    private static ReadOnlyMemory<byte> ContentOf(byte[] bytes)
    {
        ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
        int start = bytes.AsSpan().StartsWith(mark) ? mark.Length : 0;
        return bytes.AsMemory(start, bytes.AsSpan(start).TrimEnd((byte)0).Length);
    }

    /// <summary>The entries of the file, each as its own bytes, read on its own later.</summary>
    /// <exception cref="JsonException">It is no object of entries.</exception>
    /// <param name="unnamed">The entries whose name is no text, as a failing disk may give: each is dropped alone.</param>
    private static Dictionary<string, ReadOnlyMemory<byte>> ReadEntries(
        ReadOnlyMemory<byte> content, JsonReaderOptions options, out int unnamed)
    {
        // Passed over token by token, each entry costs what its bytes are, however deep it goes.
        var reader = new Utf8JsonReader(content.Span, options);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"The file holds {reader.TokenType}, no object of entries.");

        // A key given twice keeps its last value, as a reader of the whole would.
        var entries = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        unnamed = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = KeyAt(ref reader);
            reader.Read();
            int from = (int)reader.TokenStartIndex;
            reader.Skip();
            if (key is null)
                unnamed++;
            else
                entries[key] = content[from..(int)reader.BytesConsumed];
        }

        // Anything after the object but blanks is damage, as it was to a reader of the whole: the reader throws at it.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("The file goes on after its entries.");
        return entries;
    }

    /// <summary>
    /// The entries of a file that does not parse whole, each read on its own. The store writes an entry a line, so each line
    /// begins one, whatever damage did to its name, except the inner lines and the closing brace of an entry in the older,
    /// indented layout; an entry goes on to where the next begins, and damage costs the entries whose lines it touches.
    /// </summary>
    /// <param name="lost">How many entries could not be read.</param>
    private static Dictionary<string, ReadOnlyMemory<byte>> ReadLineByLine(
        ReadOnlyMemory<byte> content, out int unnamed, out int lost)
    {
        var entries = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        unnamed = lost = 0;
        List<int> starts = EntryStarts(content.Span);
        for (int i = 0; i < starts.Count; i++)
        {
            if (lost == MostBrokenLines)
            {
                lost += starts.Count - i;
                break;
            }

            bool isLast = i == starts.Count - 1;
            ReadOnlySpan<byte> part = content.Span[starts[i]..(isLast ? content.Length : starts[i + 1])];
            var read = ReadPart(part, closed: false, out int nameless);
            if (read is null && isLast)
                read = ReadPart(part, closed: true, out nameless);
            if (read is null)
            {
                lost++;
                continue;
            }

            unnamed += nameless;
            foreach ((string key, ReadOnlyMemory<byte> element) in read)
                entries[key] = element;
        }

        return entries;
    }

    /// <summary>The entries of one part of a file, or null where it is damaged.</summary>
    /// <param name="closed">Whether the part ends with the file's own closing brace.</param>
    private static Dictionary<string, ReadOnlyMemory<byte>>? ReadPart(ReadOnlySpan<byte> part, bool closed, out int unnamed)
    {
        var whole = new byte[part.Length + (closed ? 1 : 2)];
        whole[0] = (byte)'{';
        part.CopyTo(whole.AsSpan(1));
        if (!closed)
            whole[^1] = (byte)'}';
        try
        {
            return ReadEntries(whole, s_line, out unnamed);
        }
        catch (JsonException)
        {
            unnamed = 0;
            return null;
        }
    }

    private static List<int> EntryStarts(ReadOnlySpan<byte> content)
    {
        var starts = new List<int>();
        for (int at = content.IndexOf((byte)'\n'); at >= 0;)
        {
            if (!ContinuesAnEntry(content[(at + 1)..]))
                starts.Add(at + 1);
            int next = content[(at + 1)..].IndexOf((byte)'\n');
            at = next < 0 ? -1 : at + 1 + next;
        }

        return starts;
    }

    // An older file's entry goes on over lines indented further and ends with its own brace; the file's brace ends it all,
    // and a blank line holds nothing to read on its own.
    private static bool ContinuesAnEntry(ReadOnlySpan<byte> rest)
    {
        int end = rest.IndexOf((byte)'\n');
        ReadOnlySpan<byte> line = end < 0 ? rest : rest[..end];
        return line.TrimStart(" \t\r"u8).IsEmpty || line.StartsWith("    "u8) || line.StartsWith("  }"u8) || line.StartsWith("}"u8);
    }

    private static string? KeyAt(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static object? Read(ReadOnlyMemory<byte> element)
    {
        try
        {
            // An infinite or undefined float is a value too, as a script's math.huge: what a save writes, a load reads.
            return JsonSerializer.Deserialize<Entry>(element.Span, s_format) is { } entry
                ? (object?)entry.Text ?? (object?)entry.Int ?? entry.Float
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
