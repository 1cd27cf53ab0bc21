using System.Text;

namespace Kiln;

/// <summary>A file's bytes, as they are or as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes decoded, without a byte-order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Utf8Text.WithoutMark(Bytes).Span);
}
