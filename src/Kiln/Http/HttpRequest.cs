using System.Text;

namespace Kiln;

/// <summary>
/// One HTTP request, or the reading of a file named by a full path or a package address. The transfer runs in the background;
/// everything here happens on the main thread, and a request never ends in the frame that sent it.
/// </summary>
public sealed partial class HttpRequest : Operation, IDisposable
{
    public const string TimeoutError = "Request timeout";

    /// <summary>
    /// Some 70 bytes a second in the default window: far below any real link, so that only a trickle falls under it.
    /// </summary>
    public const int DefaultStallBytes = 4 * 1024;

    /// <summary>The error of a body that is longer than <see cref="BodyLimit"/>.</summary>
    public const string TooLargeError = "The answer is larger than allowed";

    private const string AbortedError = "Request aborted";
    private const int FirstErrorStatus = 300;

    private readonly HttpMethod _method;
    private readonly byte[]? _upload;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly HttpBody _body = new();
    private HttpAnswer? _answer;

    private HttpRequest(HttpMethod method, string? url, byte[]? upload)
    {
        _method = method;
        _upload = upload;
        Url = url ?? "";
    }

    public string Url { get; }

    /// <summary>The seconds that the whole request may take; 0 for no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>The seconds that may pass with nothing arriving; 0 for no limit.</summary>
    public float StallTimeout { get; set; } = 60;

    /// <summary>
    /// The bytes of the body that must arrive within each <see cref="StallTimeout"/> once the server has answered, or all that
    /// is left of it when that is less; 0 to count only silence. So a trickle times out as silence does.
    /// </summary>
    public int StallBytes { get; set; } = DefaultStallBytes;

    /// <summary>
    /// The most bytes that a body kept in <see cref="Bytes"/> may have, refused as they come; 0 for no limit. It starts at
    /// <see cref="HttpSettings.BodyLimit"/>. A body taken by a <see cref="Receiver"/> is not held to it.
    /// </summary>
    public long BodyLimit { get; set; } = HttpSettings.BodyLimit;

    /// <summary>Takes the body in place of <see cref="Bytes"/>.</summary>
    public IHttpReceiver? Receiver { get; set; }

    /// <summary>Null unless the request failed, and then never empty.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// The request failed after a successful answer, with its body cut short: the connection was closed or reset, or ended
    /// before the length that the server announced. What had arrived by then was handed on, so such a transfer can go on
    /// from there.
    /// </summary>
    public bool IsCut { get; private set; }

    /// <summary>0 until the server has answered.</summary>
    public int Status => _answer?.Status ?? 0;

    /// <summary>The server answered, with a status that is no success.</summary>
    public bool IsHttpError => Status >= FirstErrorStatus;

    /// <summary>The bytes of the body that have arrived so far.</summary>
    public long ReceivedBytes { get; private set; }

    /// <summary>A copy of the body; empty for an error status.</summary>
    public byte[] Bytes => _body.ToArray();

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string Text
    {
        get
        {
            ReadOnlySpan<byte> body = _body.Span, mark = Encoding.UTF8.Preamble;
            return Encoding.UTF8.GetString(body.StartsWith(mark) ? body[mark.Length..] : body);
        }
    }

    public static HttpRequest Get(string? url) => new(HttpMethod.Get, url, null);

    public static HttpRequest Head(string? url) => new(HttpMethod.Head, url, null);

    /// <summary>The body counts as a form unless a "Content-Type" header says otherwise.</summary>
    public static HttpRequest Post(string? url, byte[] body) =>
        new(HttpMethod.Post, url, body) { _headers = { ["Content-Type"] = "application/x-www-form-urlencoded" } };

    /// <summary>Sets a request header. One that HTTP does not allow makes the request fail.</summary>
    public void SetHeader(string name, string value) => _headers[name] = value;

    public string? GetResponseHeader(string name) => _answer?.Headers.GetValueOrDefault(name);

    /// <summary>Ends a request that is still running with an error.</summary>
    public void Abort() => Finish(AbortedError);

    /// <summary>Aborts the request and disposes its receiver. What has arrived can still be read.</summary>
    public void Dispose()
    {
        Abort();
        Receiver?.Dispose();
    }
}
