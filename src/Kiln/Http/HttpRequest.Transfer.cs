using System.Buffers;

namespace Kiln;

public sealed partial class HttpRequest
{
    private const string RefusedError = "The received data was refused";

    private HttpTransfer? _transfer;
    private IDisposable? _work;
    private int _sentFrame;
    private double _sentAt;
    private double _lastNewsAt;
    private double _windowStart;
    private long _windowStartBytes;

    /// <summary>Starts the request and answers it, to be waited for.</summary>
    public HttpRequest Send()
    {
        if (_transfer is not null || IsDone)
            throw new InvalidOperationException("A request can be sent only once.");

        _sentFrame = Clock.Frame;
        _sentAt = _lastNewsAt = Clock.RealTime;
        _work = Engine.Current.BeginWork();
        _transfer = new HttpTransfer();
        _transfer.Start(_method, Url, new Dictionary<string, string>(_headers), _upload);
        Engine.Service<HttpPump>().Add(this);
        return this;
    }

    /// <summary>Hands on what has arrived since the last frame.</summary>
    internal void Pump()
    {
        if (IsDone || Clock.Frame == _sentFrame)
            return;

        try
        {
            Deliver(_transfer!);
        }
        catch (Exception error)
        {
            Finish(HttpTransfer.TextOf(error));
        }

        double now = Clock.RealTime;
        bool isStalled = StallTimeout > 0 && (now - _lastNewsAt >= StallTimeout || IsCrawling(now));
        if ((Timeout > 0 && now - _sentAt >= Timeout) || isStalled)
            Finish(TimeoutError);
    }

    /// <summary>At the end of each stall window: whether the body brought in less than it must. Then the next begins.</summary>
    private bool IsCrawling(double now)
    {
        if (StallBytes <= 0 || _answer is null || now - _windowStart < StallTimeout)
            return false;

        // A small body need only come whole: its end may be seen a frame after its last bytes.
        long needed = StallBytes;
        if (_answer.ContentLength is { } length)
            needed = Math.Min(needed, length - _windowStartBytes);
        bool isCrawling = ReceivedBytes - _windowStartBytes < needed;
        (_windowStart, _windowStartBytes) = (now, ReceivedBytes);
        return isCrawling;
    }

    /// <summary>For the end of the engine: frees the connection and the receiver without calling anyone back.</summary>
    internal void Abandon()
    {
        _transfer?.Close();
        Receiver?.Dispose();
    }

    private void Deliver(HttpTransfer transfer)
    {
        // Read first: whenever there is a body, the answer has been set before it.
        bool hasRead = transfer.Body.TryRead(out var read);
        if (_answer is null && transfer.Answer is { } answer)
        {
            _answer = answer;
            _lastNewsAt = _windowStart = Clock.RealTime;
            // The body of an error status is never kept, so only its status counts; a HEAD announces a body that never comes.
            if (BodyLimit > 0 && Receiver is null && !IsHttpError && _method != HttpMethod.Head
                && answer.ContentLength > BodyLimit)
            {
                Refuse();
                return;
            }

            if (!IsHttpError)
                Receiver?.Begin(answer.Status, answer.ContentLength);
        }

        if (!hasRead || IsDone || !Take(read.Buffer))
            return;

        transfer.Body.AdvanceTo(read.Buffer.End);
        _lastNewsAt = Clock.RealTime;
        Progress = Receiver?.Progress ?? (_answer?.ContentLength is > 0 and var length ? ReceivedBytes / (float)length : 0);
        if (!read.IsCompleted)
            return;

        string? error = IsHttpError ? $"HTTP {Status} {_answer!.Reason}".TrimEnd() : transfer.Failure;
        if (error is null)
            Receiver?.End();
        else
            IsCut = transfer.IsCut;
        Finish(error);
    }

    private bool Take(ReadOnlySequence<byte> blocks)
    {
        foreach (var block in blocks)
        {
            if (block.IsEmpty)
                continue;

            if (Receiver is null && BodyLimit > 0 && ReceivedBytes + block.Length > BodyLimit)
                Refuse();
            else if (Receiver is null)
                _body.Write(block.Span);
            else if (!Receiver.Receive(block.Span))
                Finish(RefusedError);

            if (IsDone)
                return false;
            ReceivedBytes += block.Length;
        }

        return true;
    }

    // What came of a refused body is let go at once, not when whoever made the request lets go of it.
    private void Refuse()
    {
        _body.Clear();
        Finish(TooLargeError);
    }

    private void Finish(string? error)
    {
        if (IsDone)
            return;

        Error = error;
        _transfer?.Close();
        _work?.Dispose();
        Complete();
    }
}
