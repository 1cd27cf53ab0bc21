/*
 * Encodes Lua tables by looking up each schema field in the table, checking its value and
 * appending tag and content to a buffer. WriteMessage drives this and hands values to WriteField
 * or WriteRepeated; BitsOf checks and converts scalars, and WriteBits lays them out. Nested
 * content goes through a writer with its own buffer and a depth one higher, and is then copied
 * behind its length. The Lua stack is shared by all these writers, so table and value positions
 * are passed as absolute indexes, which stay valid while more is pushed.
 */
using System.Buffers;
using System.Buffers.Binary;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Kiln.Lua;

/// <summary>Encodes a table as a message. A value that does not fit its field, or a key that names none, is an error.</summary>
internal readonly struct ProtoWriter(LuaStack stack, ArrayBufferWriter<byte> output, int depth)
{
    public void WriteMessage(ProtoMessage message, int table)
    {
        if (stack.TypeAt(table) != LuaType.Table)
            throw new LuaException($"pb.encode: {message.Name} expects a table, got {stack.Describe(table)}");
        // This also ends the recursion for a table that contains itself.
        if (depth > ProtoMessage.MaxDepth)
            throw new LuaException($"pb.encode: {message.Name} is nested too deeply");
        stack.Reserve(8);
        int present = 0;
        foreach (var field in message.Fields)
        {
            if (stack.GetField(table, field.Name) != LuaType.Nil)
            {
                present++;
                if (field.IsRepeated)
                    WriteRepeated(message, field, stack.Top);
                else
                    WriteField(message, field, stack.Top, skipDefault: !field.HasPresence);
            }

            stack.Pop();
        }

        // Each field found was counted once, and each key of the table now takes one off, so
        // anything but zero means a key that no field has. With the fields id and name, the table
        // {id = 1, nme = "x"} gives 1 - 2 = -1. Next needs the previous key on top, so Pop removes
        // just the value.
        for (stack.PushNil(); stack.Next(table); stack.Pop())
            present--;
        if (present != 0)
            throw UnknownField(message, table);
    }

    private LuaException UnknownField(ProtoMessage message, int table)
    {
        object key = stack.To<LuaTable>(table)!.Pairs()
            .Select(pair => pair.Key).FirstOrDefault(key => !message.Fields.Any(field => field.Name.Equals(key)), "?");
        return new LuaException($"pb.encode: {message.Name} has no field '{key}'");
    }

    private void WriteRepeated(ProtoMessage owner, ProtoField field, int table)
    {
        if (stack.TypeAt(table) != LuaType.Table)
            throw Mismatch(owner, field, table, "a table");
        if (field.Message is { IsMapEntry: true } entry)
        {
            for (stack.PushNil(); stack.Next(table); stack.Pop())
            {
                var inner = Nested(out var bytes);
                // Next leaves the key below the value. Both are written even when they are zero or
                // empty, so each entry is complete.
                inner.WriteField(entry, entry.Fields[0], stack.Top - 1, skipDefault: false);
                inner.WriteField(entry, entry.Fields[1], stack.Top, skipDefault: false);
                WriteDelimited(field, bytes.WrittenSpan);
            }

            return;
        }

        // Whatever lies outside the sequence would be lost without a word.
        int entries = 0;
        for (stack.PushNil(); stack.Next(table); stack.Pop())
            entries++;
        // A table {5, 6, x = 7} has three entries but length 2, and is refused.
        if (entries != stack.Length(table))
            throw Mismatch(owner, field, table, "a sequence counted from 1");

        ArrayBufferWriter<byte>? packed = null;
        // Packed numbers share one tag and length, so they are gathered in a separate buffer. An
        // empty list then writes nothing at all.
        var writer = field.IsPacked && field.Wire != WireKind.Delimited ? Nested(out packed) : this;
        for (int i = 1, count = stack.Length(table); i <= count; i++)
        {
            stack.GetItem(table, i);
            if (packed is null)
                WriteField(owner, field, stack.Top, skipDefault: false);
            else
                writer.WriteBits(field.Wire, BitsOf(owner, field, stack.Top));
            stack.Pop();
        }

        if (packed is { WrittenCount: > 0 })
            WriteDelimited(field, packed.WrittenSpan);
    }

    /// <summary>
    /// With skipDefault, an empty string or a scalar whose bits are all zero is left out. Negative
    /// zero has its sign bit set and is therefore written. A message is written even when empty, as
    /// its presence carries meaning.
    /// </summary>
    private void WriteField(ProtoMessage owner, ProtoField field, int value, bool skipDefault)
    {
        if (field.Message is { } message)
        {
            Nested(out var bytes).WriteMessage(message, value);
            WriteDelimited(field, bytes.WrittenSpan);
        }
        else if (field.Wire == WireKind.Delimited)
        {
            if (stack.TypeAt(value) != LuaType.String)
                throw Mismatch(owner, field, value, "a string");
            if (!skipDefault || stack.Length(value) > 0)
                WriteDelimited(field, stack.ToBytes(value));
        }
        else if (BitsOf(owner, field, value) is var bits && (bits != 0 || !skipDefault))
        {
            WriteTag(field, field.Wire);
            WriteBits(field.Wire, bits);
        }
    }

    private ulong BitsOf(ProtoMessage owner, ProtoField field, int value)
    {
        if (field.Type == FieldType.Bool)
        {
            if (stack.TypeAt(value) != LuaType.Boolean)
                throw Mismatch(owner, field, value, "a boolean");
            return stack.ToBoolean(value) ? 1u : 0u;
        }

        if (field.Type is FieldType.Double or FieldType.Float)
        {
            if (!stack.TryNumber(value, out double number))
                throw Mismatch(owner, field, value, "a number");
            return field.Type == FieldType.Double
                ? BitConverter.DoubleToUInt64Bits(number)
                : BitConverter.SingleToUInt32Bits((float)number);
        }

        // The round trip through the narrower type is the range test: 3000000000 comes back from
        // int as -1294967296 and is refused for int32, but passes for uint32. For the 64-bit types
        // any integer passes, so a negative one given to uint64 keeps its bit pattern, as
        // ProtoReader returns it.
        bool fits = stack.TryInteger(value, out long integer) && field.Type switch
        {
            FieldType.Int32 or FieldType.Sint32 or FieldType.Sfixed32 or FieldType.Enum => integer == (int)integer,
            FieldType.Uint32 or FieldType.Fixed32 => integer == (uint)integer,
            _ => true,
        };
        if (!fits)
            throw Mismatch(owner, field, value, $"an integer that fits {field.Type.ToString().ToLowerInvariant()}");
        // Zigzag makes small negative numbers short: -2 becomes -4 ^ -1 = 3. Other negative
        // integers are sign-extended to 64 bits and take ten bytes as a varint.
        return (ulong)(field.Type is FieldType.Sint32 or FieldType.Sint64 ? (integer << 1) ^ (integer >> 63) : integer);
    }

    private LuaException Mismatch(ProtoMessage owner, ProtoField field, int value, string expected) =>
        new($"pb.encode: {owner.Name}.{field.Name} expects {expected}, got {stack.Describe(value)}");

    // A length comes before its content, so the content is written aside first.
    private ProtoWriter Nested(out ArrayBufferWriter<byte> bytes) => new(stack, bytes = new ArrayBufferWriter<byte>(), depth + 1);

    /// <summary>
    /// Field 2 with wire type 2 gives (2 &lt;&lt; 3) | 2 = 18.
    /// </summary>
    private void WriteTag(ProtoField field, WireKind wire) => WriteBits(WireKind.Varint, ((ulong)field.Number << 3) | (uint)wire);

    private void WriteDelimited(ProtoField field, ReadOnlySpan<byte> bytes)
    {
        WriteTag(field, WireKind.Delimited);
        WriteBits(WireKind.Varint, (ulong)bytes.Length);
        output.Write(bytes);
    }

    private void WriteBits(WireKind wire, ulong bits)
    {
        const int longestVarint = 10;
        var span = output.GetSpan(longestVarint);
        if (wire != WireKind.Varint)
        {
            // Eight bytes are written even for Fixed32. The low half comes first, so advancing by
            // four keeps the right bytes and the next write covers the rest.
            BinaryPrimitives.WriteUInt64LittleEndian(span, bits);
            output.Advance(wire == WireKind.Fixed64 ? sizeof(long) : sizeof(int));
            return;
        }

        int length = 0;
        // Seven bits at a time, the lowest first, with the high bit set on all but the last byte:
        // 300 becomes 0xAC 0x02.
        for (; bits >= 0x80; bits >>= 7)
            span[length++] = (byte)(bits | 0x80);
        span[length++] = (byte)bits;
        output.Advance(length);
    }
}
