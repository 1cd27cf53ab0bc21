/*
 * Runs HttpRequest against a listener on the loopback address that plays the server by hand, byte
 * for byte. Answer sends a whole reply and hangs up; Serve sends only the headers and hands the
 * open socket to the test, which then decides when bytes come and how the connection ends. The
 * server side runs on pool threads while the test steps the engine, and a request moves on and
 * finishes only through those steps. Timeouts are therefore measured on the engine's clock, and a
 * real stopwatch limits only the wait for bytes on the wire.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kiln.Testing;

namespace Kiln.Tests;

public sealed class HttpRequestTests : EngineTest
{
    /// <summary>
    /// Port 0 lets the system pick a free one. The real number is known only once the listener has
    /// started, which is why the constructor starts it before a test can read Url.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public HttpRequestTests() => _listener.Start();

    private string Url => $"http://{_listener.LocalEndpoint}/x";

    public override void Dispose()
    {
        _listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task APostCarriesItsHeadersAndBody()
    {
        // The body is a byte order mark and one character of three bytes each, which makes the 6
        // announced; the text must come back without the mark. The request is read up to "{}", its
        // body, as stopping at the blank line could miss it.
        var seen = Answer("HTTP/1.1 200 OK\r\nContent-Length: 6\r\nX-Reply: yes\r\n\r\n\uFEFF好", until: "{}");
        var request = HttpRequest.Post(Url, "{}"u8.ToArray());
        request.SetHeader("content-type", "application/json");
        request.SetHeader("X-Token", "7");

        Run(request);

        // The header was sent as "X-Reply" and is asked for in lower case, so the lookup must
        // ignore case.
        Assert.Equal((null, "好", "yes"), (request.Error, request.Text, request.GetResponseHeader("x-reply")));
        Assert.Contains("Content-Type: application/json\r\n", await seen, StringComparison.Ordinal);
        Assert.Contains("X-Token: 7\r\n", await seen, StringComparison.Ordinal);
    }

    // Only a body that a successful answer began and the connection ended early is a cut, whose bytes can be gone on from.
    [Theory]
    [InlineData("HTTP/1.1 404 \r\nContent-Length: 4\r\n\r\ngone", true, 0, false)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhalf", false, 4, true)]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n4\r\nhalf\r\n", false, 4, true)]
    [InlineData("nonsense\r\n\r\n", false, 0, false)]
    public void AFailureHasATextAndNeverEndsTheReceiver(string answer, bool isHttpError, int received, bool isCut)
    {
        _ = Answer(answer);
        var receiver = new Receiver();
        var request = HttpRequest.Get(Url);
        request.Receiver = receiver;

        Run(request);

        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal((isHttpError, isCut), (request.IsHttpError, request.IsCut));
        // The 404 answer has a body of four bytes, yet the receiver must get none of it: only the
        // body of a successful answer is handed on.
        Assert.Equal((received, false), (receiver.Bytes, receiver.Ended));
    }

    [Fact]
    public async Task AConnectionResetInTheMiddleOfTheBodyIsACut()
    {
        var served = Serve("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\n");
        var receiver = new Receiver();
        var request = HttpRequest.Get(Url);
        request.Receiver = receiver;
        request.Send();
        using (var socket = await served)
        {
            socket.Send("half"u8);
            // The bytes have to reach the receiver before the reset, which may discard what is
            // still under way.
            StepUntil(() => receiver.Bytes == 4);
            // Lingering for zero seconds makes the close that follows send a reset instead of an
            // orderly end.
            socket.LingerState = new LingerOption(true, 0);
        }

        StepUntil(() => request.IsDone);

        Assert.Equal((true, false), (request.IsCut, receiver.Ended));
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public void SilenceTimesOutOnTheEnginesClock()
    {
        var request = HttpRequest.Get(Url);
        request.StallTimeout = 10;
        request.Send();

        // The connection is made but never answered. At 9.9 seconds the request must still wait;
        // at 10.1 it is past its ten.
        StepFor(9.9f);
        Assert.False(request.IsDone);
        StepFor(0.2f);
        Assert.Equal("Request timeout", request.Error);
        Assert.False(Engine.Current.HasWorkInFlight);
    }

    // Windows that must each bring the default least flow, 4 KB, or what is left of the body: a trickle times out, a slow but
    // steady link and a small document that is slow to come but comes whole within a window do not. The default window of a
    // minute asks some 70 bytes a second.
    [Theory]
    [InlineData(1, 100_000, 10, true)]
    [InlineData(500, 100_000, 10, false)]
    [InlineData(20, 200, 10, false)]
    [InlineData(20, 100_000, 0, true)]
    [InlineData(100, 100_000, 0, false)]
    public async Task ATransferThatBringsTooLittleInAWindowTimesOut(int bytesPerSecond, int length, float window, bool timesOut)
    {
        var served = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n");
        var request = HttpRequest.Get(Url);
        if (window > 0)
            request.StallTimeout = window;
        // Three windows, worked out after the timeout is set, so that a row with window 0 uses the
        // default.
        float watched = 3 * request.StallTimeout;
        request.Send();
        StepUntil(() => request.Status > 0);
        // Complete by now: its headers have come.
        using var socket = await served;
        double answeredAt = Clock.RealTime;

        // Each round sends one second's worth of bytes and then moves the clock by one second.
        // Once the body is all sent, the block is empty and only time passes.
        for (int sent = 0; !request.IsDone && Clock.RealTime - answeredAt < watched; Step(1, 1))
        {
            int block = Math.Min(bytesPerSecond, length - sent);
            socket.Send(new byte[block]);
            sent += block;
            // Once the whole body is sent, its end is waited for before time goes on: a busy machine may be slow to tell it.
            StepWithoutTimeUntil(() => (request.ReceivedBytes == sent && sent < length) || request.IsDone);
        }

        Assert.Equal(timesOut ? HttpRequest.TimeoutError : null, request.Error);
        // A request that does not time out is done only if its body fits into the watched time. At
        // 20 bytes a second for 30 seconds, 200 bytes do; at 500 a second only 15,000 of 100,000
        // have come, and it must still be running without an error.
        Assert.Equal(timesOut || length <= bytesPerSecond * watched, request.IsDone);
        // The clock moves in whole seconds here, so the timeout may be seen up to one second after
        // the window ends.
        if (timesOut)
            Assert.InRange(Clock.RealTime - answeredAt, request.StallTimeout, request.StallTimeout + 1);
    }

    [Theory]
    [InlineData("200 OK", "Content-Length: 5000\r\n", 0, HttpRequest.TooLargeError)]
    [InlineData("200 OK", "Connection: close\r\n", 5000, HttpRequest.TooLargeError)]
    [InlineData("200 OK", "Content-Length: 4096\r\n", 4096, null)]
    [InlineData("404 Not Found", "Content-Length: 5000\r\n", 5000, "HTTP 404 Not Found")]
    [InlineData("200 OK", "Content-Length: 5000\r\n", -1, null)]
    public async Task ABodyOverItsLimitIsRefusedAsItComes(string status, string header, int sentBytes, string? error)
    {
        // A HEAD, shown by no bytes sent, announces the length of a body that never comes.
        var served = Serve($"HTTP/1.1 {status}\r\n{header}\r\n");
        var request = sentBytes < 0 ? HttpRequest.Head(Url) : HttpRequest.Get(Url);
        request.BodyLimit = 4096;
        request.Send();
        // A length over the limit can end the request on its headers alone, so the wait must also
        // stop when it is done.
        StepUntil(() => request.Status > 0 || request.IsDone);
        using (var socket = await served)
            socket.Send(new byte[Math.Max(sentBytes, 0)]);

        StepUntil(() => request.IsDone);

        // Exactly 4096 bytes are allowed. With no length announced, the limit applies to what
        // arrives, and for a 404 the status is reported rather than the size.
        Assert.Equal(error, request.Error);
        Assert.InRange(request.Bytes.Length, 0, 4096);
    }

    [Fact]
    public void APackageFileIsReadNoFasterThanFramesTakeIt()
    {
        const int Length = 20 << 20;
        Directory.CreateDirectory(DevicePaths.Streaming);
        File.WriteAllBytes(Path.Combine(DevicePaths.Streaming, "big"), new byte[Length]);
        var receiver = new Receiver();
        var request = HttpRequest.Get(DevicePaths.Package + "!assets/big");
        request.Receiver = receiver;
        request.Send();

        // Gives a reader that does not wait for frames time to run ahead. One step may then hand
        // over at most a quarter of the 20 MiB.
        Thread.Sleep(200);
        Step();
        Assert.InRange(receiver.Bytes, 0, Length / 4);
        StepUntil(() => request.IsDone);
        Assert.Equal((null, Length, true), (request.Error, receiver.Bytes, receiver.Ended));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("?t=1")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/no/such/file")]
    [InlineData("http://127.0.0.1:1/x")]
    public void ABadAddressFailsOnALaterFrameAndIsNoCut(string? address)
    {
        var request = Run(HttpRequest.Get(address));

        Assert.NotEmpty(request.Error!);
        Assert.False(request.IsCut);
    }

    private HttpRequest Run(HttpRequest request)
    {
        // A request must not be done as soon as it is sent, not even for a bad address: callers
        // get to see it under way before it ends.
        Assert.False(request.Send().IsDone);
        StepUntil(() => request.IsDone);
        return request;
    }

    /// <summary>Lets the transfer hand on what has come, without letting the clock move.</summary>
    private void StepWithoutTimeUntil(Func<bool> condition)
    {
        // The engine's clock stands still in these steps, so the ten second limit is taken from a
        // real stopwatch.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !condition(); Step(1, 0))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 10, "The bytes sent did not arrive.");
            Thread.Sleep(1);
        }
    }

    /// <summary>Answers one request with the headers, and hands over the connection for the body.</summary>
    private Task<Socket> Serve(string headers) => Task.Run(async () =>
    {
        // The request is read to its blank line before the headers go out. The socket is left
        // open, and the test that gets it must dispose it.
        var socket = await _listener.AcceptSocketAsync();
        await ReadRequest(socket, "\r\n\r\n");
        await socket.SendAsync(Encoding.UTF8.GetBytes(headers));
        return socket;
    });

    /// <summary>Answers one request with raw text, hangs up, and gives what was asked.</summary>
    private Task<string> Answer(string text, string until = "\r\n\r\n") => Task.Run(async () =>
    {
        // Closing once the text is sent is what cuts off a body shorter than announced.
        using var socket = await _listener.AcceptSocketAsync();
        string asked = await ReadRequest(socket, until);
        await socket.SendAsync(Encoding.UTF8.GetBytes(text));
        return asked;
    });

    private static async Task<string> ReadRequest(Socket socket, string until)
    {
        var (asked, buffer) = ("", new byte[4096]);
        // Pieces are joined before the test, so an ending split over two reads is still found. It
        // must be the very last thing the client sends, or the loop goes on waiting.
        while (!asked.EndsWith(until, StringComparison.Ordinal))
            asked += Encoding.UTF8.GetString(buffer, 0, await socket.ReceiveAsync(buffer));
        return asked;
    }

    /// <summary>
    /// Counts the bytes instead of keeping them, and notes whether End was called, which tells a
    /// whole body from a cut one.
    /// </summary>
    private sealed class Receiver : IHttpReceiver
    {
        public int Bytes { get; private set; }
        public bool Ended { get; private set; }
        public float Progress => 0;

        public void Begin(int status, long? contentLength)
        {
        }

        public bool Receive(ReadOnlySpan<byte> block)
        {
            Bytes += block.Length;
            return true;
        }

        public void End() => Ended = true;

        public void Dispose()
        {
        }
    }
}
