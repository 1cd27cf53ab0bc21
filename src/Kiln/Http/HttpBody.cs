namespace Kiln;

/// <summary>
/// The body of an answer kept in memory, in blocks that are never copied to grow: what it holds is what it has allocated, so a
/// body refused at its limit has cost no more than the limit.
/// </summary>
internal sealed class HttpBody
{
    private const int FirstBlockBytes = 4 * 1024;
    private const int MostBlockBytes = 1024 * 1024;

    private readonly List<byte[]> _blocks = [];
    private int _lastUsed;

    public long Length { get; private set; }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (_blocks.Count == 0 || _lastUsed == _blocks[^1].Length)
            {
                // Each block as large as all before it, so a small document takes one small block and a large one few.
                _blocks.Add(new byte[(int)Math.Clamp(Length, FirstBlockBytes, MostBlockBytes)]);
                _lastUsed = 0;
            }

            int count = Math.Min(bytes.Length, _blocks[^1].Length - _lastUsed);
            bytes[..count].CopyTo(_blocks[^1].AsSpan(_lastUsed));
            (_lastUsed, Length) = (_lastUsed + count, Length + count);
            bytes = bytes[count..];
        }
    }

    /// <summary>Lets go of what it held.</summary>
    public void Clear()
    {
        _blocks.Clear();
        (_lastUsed, Length) = (0, 0);
    }

    /// <summary>The bytes in one piece: the first block itself where it holds them all.</summary>
    public ReadOnlySpan<byte> Span => _blocks.Count switch
    {
        0 => [],
        1 => _blocks[0].AsSpan(0, _lastUsed),
        _ => ToArray(),
    };

    public byte[] ToArray()
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)Length);
        int at = 0;
        for (int i = 0; i < _blocks.Count; i++)
        {
            int count = i == _blocks.Count - 1 ? _lastUsed : _blocks[i].Length;
            _blocks[i].AsSpan(0, count).CopyTo(bytes.AsSpan(at));
            at += count;
        }

        return bytes;
    }
}
