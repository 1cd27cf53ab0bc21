using System.IO.Pipelines;

namespace Kiln;

/// <summary>
/// The half of a request that runs off the main thread. It pours the body into a pipe, and stops reading from the network while
/// the main thread is behind, so a download of any size takes a few megabytes of memory.
/// </summary>
internal sealed class HttpTransfer
{
    private const int BlockSize = 256 * 1024;
    private const int SmallestRead = 32 * 1024;
    private const int MostBytesWaiting = 2 * 1024 * 1024;

    private static readonly PipeOptions Buffering = new(
        pauseWriterThreshold: MostBytesWaiting,
        resumeWriterThreshold: MostBytesWaiting / 2,
        minimumSegmentSize: BlockSize,
        useSynchronizationContext: false);

    private static readonly HttpClient Remote = NewClient(useProxy: true);

    // A proxy named in the environment cannot reach this machine's own servers.
    private static readonly HttpClient Loopback = NewClient(useProxy: false);

    private readonly Pipe _pipe = new(Buffering);
    private readonly CancellationTokenSource _cancel = new();
    private volatile HttpAnswer? _answer;
    private volatile string? _failure;
    private volatile bool _isCut;

    /// <summary>Set before the first byte of the body can be read.</summary>
    public HttpAnswer? Answer => _answer;

    /// <summary>Why the body ended early. Set before <see cref="Body"/> reports its end.</summary>
    public string? Failure => _failure;

    /// <summary>The failure came in the middle of a successful answer's body. Set before <see cref="Failure"/>.</summary>
    public bool IsCut => _isCut;

    public PipeReader Body => _pipe.Reader;

    public static string TextOf(Exception error) => error.Message.Length > 0 ? error.Message : error.GetType().Name;

    public void Start(HttpMethod method, string address, IReadOnlyDictionary<string, string> headers, byte[]? body) =>
        Task.Run(async () =>
        {
            try
            {
                await Fetch(method, address, headers, body);
            }
            catch (Exception error)
            {
                _failure = TextOf(error);
            }

            await _pipe.Writer.CompleteAsync();
        });

    public void Close()
    {
        _cancel.Cancel();
        _pipe.Reader.Complete();
    }

    private async Task Fetch(HttpMethod method, string address, IReadOnlyDictionary<string, string> headers, byte[]? body)
    {
        string path = DevicePaths.Resolve(address);
        if (Path.IsPathFullyQualified(path))
        {
            await ReadFile(path);
            return;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new UriFormatException($"Malformed address: {address}");

        using var request = new HttpRequestMessage(method, uri) { Content = body is null ? null : new ByteArrayContent(body) };
        foreach (var (name, value) in headers)
            AddHeader(request, name, value);

        var client = uri.IsLoopback ? Loopback : Remote;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
        _answer = Describe(response);
        if (!response.IsSuccessStatusCode)
            return;

        try
        {
            await Pour(await response.Content.ReadAsStreamAsync(_cancel.Token));
        }
        catch (IOException) when (!_cancel.IsCancellationRequested)
        {
            // Closed, reset, or short of its announced length: the runtime tells all of them as an IOException.
            _isCut = true;
            throw;
        }
    }

    private async Task ReadFile(string path)
    {
        await using var file = PlainFile.OpenRead(path);
        _answer = new HttpAnswer(200, null, file.Length, []);
        await Pour(file);
    }

    private async Task Pour(Stream source)
    {
        var writer = _pipe.Writer;
        for (int count; (count = await source.ReadAsync(writer.GetMemory(SmallestRead), _cancel.Token)) > 0;)
        {
            writer.Advance(count);
            if ((await writer.FlushAsync(_cancel.Token)).IsCompleted)
                return;
        }
    }

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        // .NET keeps "Content-Type" and its kin on the content, and refuses them on the request.
        bool added = !value.AsSpan().ContainsAny('\r', '\n')
            && (request.Headers.TryAddWithoutValidation(name, value)
                || request.Content?.Headers.TryAddWithoutValidation(name, value) == true);
        if (!added)
            throw new FormatException($"Invalid request header: {name}");
    }

    private static HttpAnswer Describe(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return new HttpAnswer((int)response.StatusCode, response.ReasonPhrase, response.Content.Headers.ContentLength, headers);
    }

    private static HttpClient NewClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            MaxResponseDrainSize = 0,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };

        // Requests keep their own time, on the engine's clock.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
