namespace Kiln;

/// <summary>
/// Takes the body of a successful answer block by block, on the main thread. The body of an error status never reaches it.
/// What it throws ends the request with that error. The request disposes it together with itself.
/// </summary>
public interface IHttpReceiver : IDisposable
{
    /// <summary>The headers have come. <paramref name="contentLength"/> is null when the server announces none.</summary>
    void Begin(int status, long? contentLength);

    /// <summary>Takes the next block, which is only good during the call. False stops the transfer with an error.</summary>
    bool Receive(ReadOnlySpan<byte> block);

    /// <summary>The whole body has been received.</summary>
    void End();

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
