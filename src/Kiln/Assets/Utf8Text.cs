using System.Text;

namespace Kiln;

/// <summary>Helps with UTF-8 files as editors save them.</summary>
public static class Utf8Text
{
    public static ReadOnlyMemory<byte> WithoutMark(ReadOnlyMemory<byte> text) =>
        text.Span.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text;
}
