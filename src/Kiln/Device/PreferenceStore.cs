using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Kiln;

/// <summary>Keeps the preferences in "preferences.json" in the data folder, one entry a line.</summary>
internal sealed partial class PreferenceStore : EngineService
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
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        // An infinite or undefined float is written by name, as "Infinity", "-Infinity" or "NaN", and read back so.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // Letters as they are, not escaped: a text of CJK costs three bytes a letter rather than six.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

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
    private static void ReadFormatAhead() => Task.Run(() => LineOf("", new Entry(null, 0, null)));

    private sealed record Entry(string? Text, int? Int, float? Float);
}
