using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Kiln.Lua;

/// <param name="HasPresence">An absent value reads as nil rather than as its default, and a default is still written.</param>
/// <param name="Message">The field's type, when it is a message or a map entry.</param>
/// <param name="Oneof">The index of the oneof that the field belongs to, if any.</param>
internal sealed record ProtoField(
    string Name, int Number, FieldType Type, bool IsRepeated, bool IsPacked, bool HasPresence, ProtoMessage? Message,
    int? Oneof = null)
{
    public bool IsMap => Message is { IsMapEntry: true };

    public WireKind Wire => Type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.Sfixed64 => WireKind.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.Sfixed32 => WireKind.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireKind.Delimited,
        _ => WireKind.Varint,
    };
}
