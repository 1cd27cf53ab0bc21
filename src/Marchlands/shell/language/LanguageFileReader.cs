/*
 * Decodes values from the front of a byte span, each read going through Take, which moves _rest
 * forward; calls must therefore follow the order of the file's fields.
 */
using System.Buffers.Binary;
using System.Text;

namespace Marchlands;

/// <summary>Reads the big-endian numbers and the texts of the language map files.</summary>
internal ref struct LanguageFileReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> _rest = bytes;

    public byte ReadByte() => Take(1)[0];

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16BigEndian(Take(2));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32BigEndian(Take(4));

    /// <summary>
    /// The length comes first as 16 bits and counts bytes, not characters.
    /// </summary>
    public string ReadText() => Encoding.UTF8.GetString(Take(ReadUInt16()));

    private ReadOnlySpan<byte> Take(int count)
    {
        // Checked before slicing, so that a file cut short raises the exception that
        // UIFuncMgr.Apply catches to keep the old language.
        if (count > _rest.Length)
            throw new EndOfStreamException("The file ends in the middle of an entry.");
        var taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
