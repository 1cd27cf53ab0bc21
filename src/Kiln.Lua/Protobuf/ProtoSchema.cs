/*
 * Keeps descriptors by full name and turns them into the ProtoMessage and ProtoField objects that
 * encoding and decoding use. Add only records declarations, so files may come in any order; type
 * names are looked up when the fields of a message are resolved. Message caches what it builds
 * until the next Add.
 */
using Google.Protobuf.Reflection;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Kiln.Lua;

/// <summary>The loaded message and enumeration types by full name. Loading a name again replaces it.</summary>
internal sealed class ProtoSchema
{
    private readonly Dictionary<string, (DescriptorProto Message, bool IsProto3)> _declared = [];
    private readonly Dictionary<string, EnumDescriptorProto> _enums = [];
    private readonly Dictionary<string, ProtoMessage> _resolved = [];

    public void Add(FileDescriptorProto file)
    {
        // Resolved messages hold references to one another, so a replaced type could live on
        // inside any of them. All are dropped.
        _resolved.Clear();
        Add(file.Package, file.MessageType, file.EnumType, file.Syntax == "proto3");
    }

    public bool HasMessage(string name) => _declared.ContainsKey(name);

    /// <summary>
    /// Null when either the type or the name within it is unknown.
    /// </summary>
    public int? EnumValue(string type, string name) =>
        _enums.GetValueOrDefault(type)?.Value.FirstOrDefault(value => value.Name == name)?.Number;

    public ProtoMessage Message(string name)
    {
        if (_resolved.TryGetValue(name, out var message))
            return message;
        if (!_declared.TryGetValue(name, out var declared))
            throw new LuaException($"pb: unknown message type '{name}'");
        // The fields are passed as a function because Resolve calls Message again: a type that
        // contains itself would recurse without end if its fields were needed before it is stored.
        // Ordering by number puts a map entry's key (1) before its value (2), which ProtoWriter
        // relies on.
        return _resolved[name] = new ProtoMessage(name, declared.Message.Options?.MapEntry ?? false, () =>
            [.. declared.Message.Field.OrderBy(field => field.Number).Select(field => Resolve(name, field, declared.IsProto3))]);
    }

    private static string Join(string scope, string name) => scope.Length == 0 ? name : $"{scope}.{name}";

    private void Add(string scope, IEnumerable<DescriptorProto> messages, IEnumerable<EnumDescriptorProto> enums, bool isProto3)
    {
        foreach (var type in enums)
            _enums[Join(scope, type.Name)] = type;
        foreach (var message in messages)
        {
            _declared[Join(scope, message.Name)] = (message, isProto3);
            Add(Join(scope, message.Name), message.NestedType, message.EnumType, isProto3);
        }
    }

    private ProtoField Resolve(string owner, FieldDescriptorProto field, bool isProto3)
    {
        var type = field.Type;
        ProtoMessage? message = null;
        if (field.HasTypeName)
        {
            string name = FindType(owner, field.TypeName)
                ?? throw new LuaException($"pb: unknown type '{field.TypeName}' of {owner}.{field.Name}");
            // What the name refers to decides between message and enumeration, whatever type the
            // descriptor states.
            message = HasMessage(name) ? Message(name) : null;
            type = message is null ? FieldType.Enum : FieldType.Message;
        }

        // An explicit option wins over the syntax's default. This can be true for strings too, so
        // ProtoWriter also checks the wire kind.
        bool isPacked = field.Options is { HasPacked: true } options ? options.Packed : isProto3;
        bool hasPresence = !isProto3 || message is not null || field.HasOneofIndex || field.Proto3Optional;
        bool isRepeated = field.Label == FieldDescriptorProto.Types.Label.Repeated;
        int? oneof = field.HasOneofIndex ? field.OneofIndex : null;
        return new ProtoField(field.Name, field.Number, type, isRepeated, isPacked, hasPresence, message, oneof);
    }

    /// <summary>Looks a type name up from the innermost scope outwards; a leading dot starts at the outermost.</summary>
    private string? FindType(string scope, string name)
    {
        if (name.StartsWith('.'))
            return FindType("", name[1..]);
        string candidate = Join(scope, name);
        if (HasMessage(candidate) || _enums.ContainsKey(candidate))
            return candidate;
        // Scope "game.Unit" and name "Item" try "game.Unit.Item", "game.Item" and "Item".
        return scope.Length == 0 ? null : FindType(scope[..Math.Max(0, scope.LastIndexOf('.'))], name);
    }
}
