namespace Kiln;

/// <summary>
/// The opening of a bundle: the file is read and checked on another thread, and the answer comes on a later frame.
/// </summary>
public sealed class BundleRequest : Operation
{
    private readonly Task<BundleFile?> _reading;

    internal BundleRequest(string path, string? md5, long mostBytes)
    {
        _reading = Task.Run(() => BundleFile.Read(path, md5, mostBytes));
        Engine.Current.Post(Poll);
    }

    /// <summary>The bundle once the request is done; null when the file is missing or damaged, or has another MD5.</summary>
    public Bundle? Bundle { get; private set; }

    private void Poll()
    {
        // With no window to keep drawing, or on a stepped clock, waiting here makes a run take the same frames every time.
        if (!_reading.IsCompleted && Engine.Current.Options is { Headless: false, Time: not SteppedTime })
        {
            Engine.Current.Post(Poll);
            return;
        }

        Log.Guard(() => Bundle = _reading.Result is { } file ? new Bundle(file) : null);
        Complete();
    }
}
