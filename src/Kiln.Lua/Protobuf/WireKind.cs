namespace Kiln.Lua;

/// <summary>How a value is laid out on the wire: the low three bits of its tag.</summary>
internal enum WireKind
{
    Varint = 0,
    Fixed64 = 1,
    Delimited = 2,
    Fixed32 = 5,
}
