/*
 * Turns wire bytes into Lua tables by walking the tags of a message and storing each value in the
 * table on top of the Lua stack. PushDefaults must have put that table there before ReadMessage
 * runs, and ReadMessage leaves it there. For a known tag, ReadField lets PushValue push one value
 * and then stores it. A nested message gets its own reader over a slice of the bytes, while the
 * stack is shared. Take is the one place that moves through the bytes, so its bounds check covers
 * numbers and lengths alike.
 */
using System.Buffers.Binary;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Kiln.Lua;

/// <summary>Decodes a message into the table on top of the stack. Damage throws <see cref="InvalidDataException"/>.</summary>
internal ref struct ProtoReader(LuaStack stack, ReadOnlySpan<byte> bytes, int depth)
{
    private ReadOnlySpan<byte> _rest = bytes;

    /// <summary>Pushes the table of an empty message.</summary>
    public static void PushDefaults(LuaStack stack, ProtoMessage message, int depth = 0)
    {
        if (depth > ProtoMessage.MaxDepth)
            throw new InvalidDataException("nested too deeply");
        stack.Reserve(8);
        stack.PushTable(0, message.Fields.Length);
        foreach (var field in message.Fields)
        {
            // Repeated fields start as empty tables, so ReadField can append without testing for
            // nil. Fields with presence stay nil, which lets a script tell unset from zero. Map
            // entries are exempt, because an entry may leave out its key or value and ReadField
            // still has to store a pair.
            if (field.IsRepeated)
                stack.PushTable();
            else if (field.HasPresence && !message.IsMapEntry)
                continue;
            else if (field.Message is { } value)
                PushDefaults(stack, value, depth + 1);
            else if (field.Wire == WireKind.Delimited)
                stack.PushText("");
            else
                PushScalar(stack, field.Type, 0);
            stack.SetField(-2, field.Name);
        }
    }

    public void ReadMessage(ProtoMessage message)
    {
        if (depth > ProtoMessage.MaxDepth)
            throw new InvalidDataException("nested too deeply");
        while (!_rest.IsEmpty)
        {
            ulong tag = ReadVarint();
            // The upper limit leaves at most 29 bits of field number, so the cast to int cannot
            // overflow. A tag of 0x12 (18) splits into field 2 and wire type 2.
            if (tag >> 3 == 0 || tag > uint.MaxValue)
                throw new InvalidDataException("invalid tag");
            var wire = (WireKind)(tag & 7);
            var field = message.Find((int)(tag >> 3));
            if (field is not null && field.Wire == wire)
            {
                if (field.Oneof is { } oneof)
                    ClearOthers(message, oneof, field);
                ReadField(field);
            }
            else if (field is { IsRepeated: true } && wire == WireKind.Delimited)
            {
                // A repeated number may arrive packed whatever the schema says. The inner reader
                // sees just the packed run, but its ReadField appends to the same message table,
                // since that is still on top of the stack.
                var packed = new ProtoReader(stack, ReadDelimited(), depth);
                while (!packed._rest.IsEmpty)
                    packed.ReadField(field);
            }
            else if (wire == WireKind.Delimited)
            {
                // An unknown field, or one with another wire type, is read for its length and
                // dropped.
                ReadDelimited();
            }
            else
            {
                ReadBits(wire);
            }
        }
    }

    /// <summary>The last member of a oneof on the wire wins, so the one read before it goes.</summary>
    private readonly void ClearOthers(ProtoMessage message, int oneof, ProtoField kept)
    {
        foreach (var other in message.Fields)
        {
            if (other.Oneof == oneof && other.Number != kept.Number)
            {
                stack.PushNil();
                stack.SetField(-2, other.Name);
            }
        }
    }

    /// <summary>
    /// Zigzag types keep the sign in the lowest bit: bits 3 give 1 ^ -1 = -2. An int32 takes the
    /// low 32 bits of its varint, and a uint64 beyond the range of long comes out negative.
    /// </summary>
    private static void PushScalar(LuaStack stack, FieldType type, ulong bits)
    {
        if (type == FieldType.Bool)
            stack.PushBoolean(bits != 0);
        else if (type == FieldType.Double)
            stack.PushNumber(BitConverter.UInt64BitsToDouble(bits));
        else if (type == FieldType.Float)
            stack.PushNumber(BitConverter.UInt32BitsToSingle((uint)bits));
        else
            stack.PushInteger(type switch
            {
                FieldType.Int32 or FieldType.Sfixed32 or FieldType.Enum => (int)bits,
                FieldType.Uint32 or FieldType.Fixed32 => (uint)bits,
                FieldType.Sint32 => (int)((uint)bits >> 1) ^ -(int)(bits & 1),
                FieldType.Sint64 => (long)(bits >> 1) ^ -(long)(bits & 1),
                _ => (long)bits,
            });
    }

    private void ReadField(ProtoField field)
    {
        PushValue(field);
        if (!field.IsRepeated)
        {
            stack.SetField(-2, field.Name);
            return;
        }

        // The stack now holds the message table, the new value and the list or map, in that order.
        // Both branches leave it so, and the last Pop removes the upper two.
        stack.GetField(-2, field.Name);
        if (field.IsMap)
        {
            stack.GetField(-2, "key");
            // Lua accepts neither nil nor NaN as a table key, so such an entry counts as damage.
            if (stack.IsNil(-1) || stack.TryNumber(-1, out double key) && double.IsNaN(key))
                throw new InvalidDataException("invalid map key");
            stack.GetField(-3, "value");
            stack.SetPair(-3);
        }
        else
        {
            stack.PushCopy(-2);
            stack.SetItem(-2, stack.Length(-2) + 1);
        }

        stack.Pop(2);
    }

    private void PushValue(ProtoField field)
    {
        if (field.Message is { } message)
        {
            // A message that comes twice is merged into the first.
            if (stack.GetField(-1, field.Name) != LuaType.Table || field.IsRepeated)
            {
                stack.Pop();
                PushDefaults(stack, message);
            }

            new ProtoReader(stack, ReadDelimited(), depth + 1).ReadMessage(message);
        }
        else if (field.Wire == WireKind.Delimited)
        {
            stack.PushBytes(ReadDelimited());
        }
        else
        {
            PushScalar(stack, field.Type, ReadBits(field.Wire));
        }
    }

    private ulong ReadBits(WireKind wire) => wire switch
    {
        WireKind.Varint => ReadVarint(),
        WireKind.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(long))),
        WireKind.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(int))),
        _ => throw new InvalidDataException("unsupported wire type"),
    };

    private ulong ReadVarint()
    {
        ulong value = 0;
        // At most ten groups of seven bits, the lowest first: 0xAC 0x02 gives 44 + (2 << 7) = 300.
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte next = Take(1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }

        throw new InvalidDataException("overlong number");
    }

    private ReadOnlySpan<byte> ReadDelimited() => Take(ReadVarint());

    private ReadOnlySpan<byte> Take(ulong count)
    {
        // Compared as ulong before the cast, so a huge length cannot wrap into a small or negative
        // int.
        if (count > (ulong)_rest.Length)
            throw new InvalidDataException("truncated");
        var taken = _rest[..(int)count];
        _rest = _rest[(int)count..];
        return taken;
    }
}
