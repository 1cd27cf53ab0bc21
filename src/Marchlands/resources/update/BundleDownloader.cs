using Marchlands;

namespace QuickKiln;

/// <summary>
/// Writes a bundle to its file as it arrives. Nothing is buffered, so the file is always a prefix of the bundle and a retry
/// can go on from its length.
/// </summary>
public sealed class BundleDownloader : IHttpReceiver
{
    private const int PartialContent = 206;

    private readonly string m_bundleName;
    private FileStream? m_fileStream;
    private long m_localFileSize;
    private long m_totalFileSize;
    private long m_currentSize;

    public BundleDownloader(string bundleName, string filePath, FileMode fileMode)
    {
        m_bundleName = bundleName;
        Init(filePath, fileMode);
    }

    /// <summary>The buffer is not needed: blocks are written straight from the request's own.</summary>
    public BundleDownloader(string bundleName, string filePath, FileMode fileMode, byte[] preallocatedBuffer)
        : this(bundleName, filePath, fileMode)
    {
    }

    /// <summary>The size that the version file lists. A server that sends more cannot fill the disk.</summary>
    public long SizeLimit { get; init; } = long.MaxValue;

    /// <summary>
    /// Why the file could not be written, once it could not. Noted here: the request that fails with it knows only its text,
    /// as it knows that of a broken connection.
    /// </summary>
    internal StorageFault? Fault { get; private set; }

    /// <summary>The server sent more than <see cref="SizeLimit"/>, which the request's error then says in the game's words.</summary>
    internal bool IsOverlong { get; private set; }

    /// <summary>The bytes that the file now holds, those that it had before this transfer included.</summary>
    internal long Length => m_localFileSize + m_currentSize;

    float IHttpReceiver.Progress => GetProgress();

    public void Init(string filePath, FileMode fileMode)
    {
        Release();

        // A stream opened for appending could not be emptied again for a server that ignores "Range".
        var mode = fileMode == FileMode.Append ? FileMode.OpenOrCreate : fileMode;
        m_fileStream = PlainFile.OpenWrite(filePath, mode);
        m_localFileSize = fileMode == FileMode.Append ? m_fileStream.Seek(0, SeekOrigin.End) : 0;
    }

    public byte[]? GetData() => null;

    public string? GetText() => null;

    public bool ReceiveData(byte[]? data, int dataLength) => Receive(data is null ? [] : data.AsSpan(0, dataLength));

    public void ReceiveContentLength(int length) => m_totalFileSize = length;

    public void CompleteContent() => Release();

    public float GetProgress() =>
        m_totalFileSize == 0 ? 0 : (m_localFileSize + m_currentSize) / (float)(m_localFileSize + m_totalFileSize);

    public void Release()
    {
        m_fileStream?.Dispose();
        m_fileStream = null;
    }

    public void Begin(int status, long? contentLength)
    {
        if (status != PartialContent && m_localFileSize > 0)
        {
            try
            {
                m_fileStream?.SetLength(0);
            }
            catch (Exception failure) when (StorageFault.Is(failure))
            {
                Fault ??= StorageFault.Of(failure);
                throw;
            }

            m_localFileSize = 0;
        }

        ReceiveContentLength((int)Math.Min(contentLength ?? 0, int.MaxValue));
    }

    public bool Receive(ReadOnlySpan<byte> block)
    {
        if (block.IsEmpty)
        {
            Debugger.Log("BundleDownloader :: ReceiveData - received a null/empty buffer");
            return false;
        }

        if (m_localFileSize + m_currentSize + block.Length > SizeLimit)
        {
            IsOverlong = true;
            throw new IOException($"The server sent more than the listed {SizeLimit} bytes of {m_bundleName}.");
        }

        ObjectDisposedException.ThrowIf(m_fileStream is null, this);
        try
        {
            m_fileStream.Write(block);
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            Fault ??= StorageFault.Of(failure);
            throw;
        }

        m_currentSize += block.Length;
        return true;
    }

    void IHttpReceiver.End() => CompleteContent();

    void IDisposable.Dispose() => Release();
}
