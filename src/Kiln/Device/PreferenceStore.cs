using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Kiln;

/// <summary>Keeps the preferences in "preferences.json" in the data folder.</summary>
internal sealed class PreferenceStore : EngineService
{
    // A dragged slider changes its preference every frame.
    private const double SaveDelay = 1.0;

    // A full disk or a locked file is tried again now and then, not every frame, so the log is not flooded.
    private const double RetryDelay = 30.0;

    // A few kilobytes in use. A save never writes more, so a longer file is none that a save wrote.
    private const int MostBytes = 1 << 20;

    private const int MostLoggedKeyCharacters = 64;

    private static readonly JsonSerializerOptions s_format = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // Letters as they are, not escaped: a text of CJK costs three bytes a letter rather than six.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    // The file is read entry by entry, and only an entry deeper than the entries' own reader goes is lost: each level costs
    // a byte, so the file's bound bounds its depth.
    private static readonly JsonReaderOptions s_file = new() { MaxDepth = MostBytes };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _toldTooLong = new(StringComparer.Ordinal);
    private readonly string? _path;
    private double? _saveAt;

    public PreferenceStore()
    {
        if (Engine.Current.Options.DataFolder is not { } folder)
            return;
        _path = Path.Combine(folder, "preferences.json");

        // Whatever stands there is judged as a file of the patch folder is: a pipe, a device or a link to one is set aside.
        if (File.Exists(_path) || new FileInfo(_path).LinkTarget is not null)
            Load(_path);
        else
            ReadFormatAhead();
    }

    protected internal override FramePhase Phase => FramePhase.Late;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
            return;
        if (value == null)
            _values.Remove(key);
        else
            _values[key] = value;
        _saveAt ??= Clock.Time + SaveDelay;
    }

    public void Save()
    {
        if (_saveAt == null || _path == null)
            return;
        _saveAt = null;
        try
        {
            AtomicFile.Write(_path, Encode());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The changes are kept and tried again, at the latest by the save at exit.
            _saveAt = Clock.Time + RetryDelay;
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    public override void Dispose() => Save();

    protected internal override void Run()
    {
        if (Clock.Time >= _saveAt)
            Save();
    }

    /// <summary>
    /// The first save comes a second after the first change, which is often in the middle of a start; the serializer reads
    /// what it needs of the entries' type meanwhile, on a worker, not then on the main thread.
    /// </summary>
    private static void ReadFormatAhead() =>
        Task.Run(() => JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, Entry>(), s_format));

    /// <summary>
    /// The file's content, within what a load reads: the entries that take the most of it are left out until it fits, and last
    /// for this run only. Which they are depends on the values alone, not on the order they were set in, so the same are left
    /// out at every start.
    /// </summary>
    private byte[] Encode()
    {
        var entries = _values.ToDictionary(
            pair => pair.Key, pair => new Entry(pair.Value as string, pair.Value as int?, pair.Value as float?));
        byte[] content = JsonSerializer.SerializeToUtf8Bytes(entries, s_format);
        if (content.Length <= MostBytes)
            return content;

        // Each entry's share of the file is measured once, so that a file of many entries costs no more than a few saves.
        int empty = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, Entry>(), s_format).Length;
        var shares = entries.Select(pair => (pair.Key, Bytes: JsonSerializer.SerializeToUtf8Bytes(
                new Dictionary<string, Entry> { [pair.Key] = pair.Value }, s_format).Length - empty))
            .OrderByDescending(share => share.Bytes).ThenBy(share => share.Key, StringComparer.Ordinal).ToList();
        long estimate = content.Length;
        foreach ((string key, int bytes) in shares)
        {
            entries.Remove(key);
            if (_toldTooLong.Add(key))
                Log.Warn($"The preference '{Named(key)}' is too long to be saved, and lasts only until the game ends.");
            estimate -= bytes;
            if (estimate > MostBytes)
                continue;
            content = JsonSerializer.SerializeToUtf8Bytes(entries, s_format);
            if (content.Length <= MostBytes)
                break;
            estimate = content.Length;
        }

        return content;
    }

    // A key is the scripts' own, and may be as long as a text: the log shows its start.
    private static string Named(string key)
    {
        if (key.Length <= MostLoggedKeyCharacters)
            return key;
        int kept = char.IsHighSurrogate(key[MostLoggedKeyCharacters - 1]) ? MostLoggedKeyCharacters - 1 : MostLoggedKeyCharacters;
        return string.Concat(key.AsSpan(0, kept), "\u2026");
    }

    private void Load(string path)
    {
        Dictionary<string, ReadOnlyMemory<byte>> entries;
        byte[] bytes;
        int unnamed;
        try
        {
            bytes = PlainFile.ReadAllBytes(path, MostBytes);
            entries = ReadEntries(bytes, out unnamed);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The preferences could not be read and are set aside as '{path}.damaged': {error.Message}");
            Log.Guard(() =>
            {
                // An older copy goes; a folder or a device there is moved aside rather than replaced.
                DataFolder.MakeWayFor(path + ".damaged");
                File.Move(path, path + ".damaged");
            });
            return;
        }

        // One bad entry costs only itself; the file as it was is kept beside the one that the next save writes.
        bool damaged = unnamed > 0;
        if (damaged)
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

        if (!damaged)
            return;
        Log.Warn($"The preferences as they were are kept as '{path}.damaged'.");
        // Written anew from what was read, never through a link that stands at the copy's path.
        Log.Guard(() => AtomicFile.Write(path + ".damaged", bytes));
        _saveAt = Clock.Time + SaveDelay;
    }

    /// <summary>
    /// The entries of the file, each as its own bytes, read on its own later. A byte-order mark that an editor wrote, and the
    /// zeros that a write cut short by a power loss leaves at the end, carry nothing.
    /// </summary>
    /// <exception cref="JsonException">It is no object of entries.</exception>
    /// <param name="unnamed">The entries whose name is no text, as a failing disk may give: each is dropped alone.</param>
    private static Dictionary<string, ReadOnlyMemory<byte>> ReadEntries(byte[] bytes, out int unnamed)
    {
        ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
        int start = bytes.AsSpan().StartsWith(mark) ? mark.Length : 0;
        ReadOnlyMemory<byte> content = bytes.AsMemory(start, bytes.AsSpan(start).TrimEnd((byte)0).Length);

        // Passed over token by token, each entry costs what its bytes are, however deep it goes.
        var reader = new Utf8JsonReader(content.Span, s_file);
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
            Entry? entry = JsonSerializer.Deserialize<Entry>(element.Span, s_format);
            if ((entry?.Text ?? (object?)entry?.Int) is { } value)
                return value;

            // A number beyond a float's range reads as infinity; an infinite or undefined float is no setting, so it is damage.
            return entry?.Float is { } number && float.IsFinite(number) ? number : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Entry(string? Text, int? Int, float? Float);
}
