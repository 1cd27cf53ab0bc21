using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kiln;

/// <summary>Keeps the preferences in "preferences.json" in the data folder.</summary>
internal sealed class PreferenceStore : EngineService
{
    // A dragged slider changes its preference every frame.
    private const double SaveDelay = 1.0;

    // A full disk or a locked file is tried again now and then, not every frame, so the log is not flooded.
    private const double RetryDelay = 30.0;

    // A few kilobytes in use; a longer file is none that a save wrote.
    private const long MostBytes = 1 << 20;

    private static readonly JsonSerializerOptions s_format = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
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
            var entries = _values.ToDictionary(
                pair => pair.Key, pair => new Entry(pair.Value as string, pair.Value as int?, pair.Value as float?));
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(entries, s_format));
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

    private void Load(string path)
    {
        Dictionary<string, JsonElement>? entries;
        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(path, MostBytes);
            entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(bytes, s_format);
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
        bool damaged = false;
        foreach ((string key, JsonElement element) in entries ?? [])
        {
            if (Read(element) is { } value)
            {
                _values[key] = value;
                continue;
            }

            damaged = true;
            Log.Warn($"The preference '{key}' has no value of a known type and is dropped.");
        }

        if (!damaged)
            return;
        Log.Warn($"The preferences as they were are kept as '{path}.damaged'.");
        // Written anew from what was read, never through a link that stands at the copy's path.
        Log.Guard(() => AtomicFile.Write(path + ".damaged", bytes));
        _saveAt = Clock.Time + SaveDelay;
    }

    private static object? Read(JsonElement element)
    {
        try
        {
            Entry? entry = element.Deserialize<Entry>(s_format);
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
