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
        if ((Timeout > 0 && now - _sentAt >= Timeout) || (StallTimeout > 0 && now - _lastNewsAt >= StallTimeout))
            Finish(TimeoutError);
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
            _lastNewsAt = Clock.RealTime;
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
        Finish(error);
    }

    private bool Take(ReadOnlySequence<byte> blocks)
    {
        foreach (var block in blocks)
        {
            if (block.IsEmpty)
                continue;

            if (Receiver is null)
                _body.Write(block.Span);
            else if (!Receiver.Receive(block.Span))
                Finish(RefusedError);

            if (IsDone)
                return false;
            ReceivedBytes += block.Length;
        }

        return true;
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
