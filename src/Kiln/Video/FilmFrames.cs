using System.Collections.Concurrent;
using System.ComponentModel;

namespace Kiln;

/// <summary>Decodes a film's pictures on a thread of its own, a few ahead of the one being shown.</summary>
internal sealed class FilmFrames : IDisposable
{
    private const int FramesAhead = 4;

    private readonly BlockingCollection<byte[]> _free = [];
    private readonly ConcurrentQueue<byte[]> _ready = new();
    private readonly FilmInfo _film;
    private volatile VideoError _error;
    private volatile bool _disposed;
    private int _taken;

    public FilmFrames(string path, FilmInfo film)
    {
        _film = film;
        Engine.Service<Running>().Films.Add(this);

        // A stepped clock waits for the first picture, so that a film lasts as many frames as it does without a window.
        IDisposable work = Engine.Current.BeginWork();
        new Thread(() => Decode(path, work)) { IsBackground = true, Name = "Film" }.Start();
    }

    /// <summary>Why not even the first picture will come, once that is known.</summary>
    public VideoError Error => _error;

    /// <summary>
    /// Puts the latest decoded picture that is due at that time into the texture. False when there is no new one.
    /// </summary>
    public bool Show(double time, PixelTexture texture)
    {
        byte[]? latest = null;
        for (; _taken <= time * _film.FrameRate && _ready.TryDequeue(out byte[]? frame); _taken++)
        {
            Recycle(latest);
            latest = frame;
        }

        if (latest is null)
        {
            return false;
        }

        texture.Write(0, 0, _film.Width, _film.Height, latest, premultiplied: true);
        Recycle(latest);
        return true;
    }

    public void Dispose()
    {
        Engine.Service<Running>().Films.Remove(this);
        _disposed = true;
        _free.CompleteAdding();
    }

    private void Recycle(byte[]? frame)
    {
        if (frame is not null)
        {
            _free.Add(frame);
        }
    }

    private void Decode(string path, IDisposable? firstPicture)
    {
        VideoError failure = VideoError.Unreadable;
        try
        {
            string filter = FormattableString.Invariant($"fps={_film.FrameRate:F4},scale={_film.Width}:{_film.Height}");
            using var process = new FilmProcess(path, "-an", "-vf", filter, "-pix_fmt", "rgba", "-f", "rawvideo");
            for (int count = 0; !_disposed; count++)
            {
                byte[] frame =
                    count < FramesAhead ? new byte[_film.Width * _film.Height * PixelTexture.BytesPerPixel] : _free.Take();
                process.Output.ReadExactly(frame);
                _ready.Enqueue(frame);
                firstPicture?.Dispose();
                firstPicture = null;
            }
        }
        catch (Win32Exception)
        {
            failure = VideoError.NoDecoder;
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            // The film has ended, or has been closed.
        }

        if (firstPicture is not null)
        {
            _error = failure;
            firstPicture.Dispose();
        }
    }

    /// <summary>No component is told when the engine shuts down, so this ends the decoders that are still running.</summary>
    private sealed class Running : EngineService
    {
        public List<FilmFrames> Films { get; } = [];

        public override void Dispose() => Array.ForEach([.. Films], film => film.Dispose());
    }
}
