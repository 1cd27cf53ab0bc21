using System.Diagnostics;
using Client2Server;
using Google.Protobuf;
using Marchlands;
using Sample.Server;

namespace Sample.Demo;

/// <summary>
/// Has the game server send one frame to the player over and over, from a thread of its own, for a while: as fast as the
/// connection takes it, or at a pace. A server that does not let up, for what the client does then.
/// </summary>
public sealed class Flood : IDisposable
{
    // Small enough that the server's lock, which each batch holds, is let go often.
    private const int BatchBytes = 1 << 14;

    // A client at its bound reads again only as it works through what it holds, and the kernel opens the window to the server
    // a large segment at a time: on a busy machine that can take longer than the server's usual patience with a silent client.
    private static readonly TimeSpan PatientSend = TimeSpan.FromSeconds(30);

    private readonly GameServer _server;
    private readonly Connection _connection;
    private readonly byte[] _batch;
    private readonly int _frameBytes;
    private readonly TimeSpan _length;
    private readonly int? _perSecond;
    private readonly Thread _thread;
    private volatile bool _isStopped;
    private long _sent;

    /// <param name="perSecond">The frames a second; null for as many as the connection takes.</param>
    public Flood(GameServer server, ReadOnlySpan<byte> frame, TimeSpan length, int? perSecond = null)
    {
        _server = server;
        _connection = server.Run(() => server.Players.Single());
        _frameBytes = frame.Length;
        _batch = new byte[Math.Max(BatchBytes / frame.Length, 1) * frame.Length];
        for (int offset = 0; offset < _batch.Length; offset += frame.Length)
            frame.CopyTo(_batch.AsSpan(offset));
        (_length, _perSecond) = (length, perSecond);
        _thread = new Thread(Send) { IsBackground = true, Name = nameof(Flood) };
        _thread.Start();
    }

    /// <summary>A push of news of a march, which the scripts show as a toast.</summary>
    public static byte[] MarchNews() => Frames.Reply(WorldIds.MarchNews, 0, ResultCode.Success,
        new MarchNews { TextKey = "world_news_scout" }.ToByteArray());

    /// <summary>The frames sent so far.</summary>
    public long Sent => Interlocked.Read(ref _sent);

    public bool IsOver => !_thread.IsAlive;

    /// <summary>Whether the connection was still open when the flood ended.</summary>
    public bool IsConnectionOpen => _server.Run(() => _connection.IsOpen);

    /// <summary>Ends the flood now, if it has not ended by itself.</summary>
    public void Stop()
    {
        _isStopped = true;
        _thread.Join();
    }

    public void Dispose() => Stop();

    private void Send()
    {
        TimeSpan usual = _server.Run(() => _connection.SendTimeout);
        SetSendTimeout(PatientSend);
        try
        {
            SendAll();
        }
        finally
        {
            SetSendTimeout(usual);
        }
    }

    private void SetSendTimeout(TimeSpan timeout) => _server.Run(() =>
    {
        if (_connection.IsOpen)
            _connection.SendTimeout = timeout;
    });

    private void SendAll()
    {
        int framesPerBatch = _batch.Length / _frameBytes;
        long start = Stopwatch.GetTimestamp();
        while (!_isStopped && _connection.IsOpen && Stopwatch.GetElapsedTime(start) < _length)
        {
            long count = framesPerBatch;
            if (_perSecond is { } pace)
            {
                count = Math.Min(count, (long)(Stopwatch.GetElapsedTime(start).TotalSeconds * pace) - Sent);
                if (count <= 0)
                {
                    Thread.Sleep(1);
                    continue;
                }
            }

            _server.Run(() => _connection.SendRaw(_batch.AsSpan(0, (int)count * _frameBytes)));
            Interlocked.Add(ref _sent, count);
        }
    }
}
