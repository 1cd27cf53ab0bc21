using System.Buffers.Binary;

namespace GameFramework.Network;

/// <summary>Converts between the host's byte order and the big-endian order of the wire, in either direction.</summary>
public static class Converter
{
    public static int GetBigEndian(int value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static ushort GetBigEndian(ushort value) => BitConverter.IsLittleEndian ? swapByteOrder(value) : value;

    public static int swapByteOrder(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static ushort swapByteOrder(ushort value) => BinaryPrimitives.ReverseEndianness(value);
}
