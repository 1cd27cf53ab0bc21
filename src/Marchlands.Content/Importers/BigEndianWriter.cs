/*
 * Collects bytes in a growing list, high byte first; the importers write a count, then that many
 * entries, and take the result with ToArray.
 */
using System.Buffers.Binary;
using System.Text;

namespace Marchlands.Content;

/// <summary>Writes the numbers and texts of the language files.</summary>
internal sealed class BigEndianWriter
{
    private readonly List<byte> _bytes = [];

    public void Byte(byte value) => _bytes.Add(value);

    public void Id(uint id)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, id);
        _bytes.AddRange(bytes);
    }

    /// <exception cref="InvalidDataException">The count needs more than 16 bits.</exception>
    public void Count(int count)
    {
        if (count > ushort.MaxValue)
            throw new InvalidDataException($"a language file holds at most {ushort.MaxValue} texts of at most as many bytes");
        _bytes.AddRange([(byte)(count >> 8), (byte)count]);
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is written as 00 02 C3 A9. A text of more
    /// than 65535 bytes throws before any of it is added.
    /// </summary>
    public void Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Count(bytes.Length);
        _bytes.AddRange(bytes);
    }

    public byte[] ToArray() => [.. _bytes];
}
