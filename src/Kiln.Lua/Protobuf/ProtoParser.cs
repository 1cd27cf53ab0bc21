/*
 * Turns .proto text into protobuf descriptors by recursive descent. The text is split into tokens
 * up front, and the methods share one position in them that only moves forward. Accept consumes a
 * token if it matches and so chooses the branch, whereas Expect, Take and the Read methods throw
 * an error with file and line when the text does not fit. Names of message and enum types are
 * recorded but not resolved here.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Google.Protobuf.Reflection;
using FieldLabel = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Kiln.Lua;

/// <summary>Reads the messages and enumerations of a .proto text. Imports, options and reservations are passed over.</summary>
internal sealed partial class ProtoParser(string text, string fileName)
{
    /// <summary>
    /// The lower-case enum names are the keywords of the language: Sfixed32 gives "sfixed32".
    /// </summary>
    private static readonly Dictionary<string, FieldType> Scalars = Enum.GetValues<FieldType>()
        .Except([FieldType.Message, FieldType.Enum, FieldType.Group])
        .ToDictionary(type => type.ToString().ToLowerInvariant());

    /// <summary>
    /// Comments are matched as tokens and then dropped. A quoted string is matched whole, so a //
    /// inside one does not start a comment.
    /// </summary>
    private readonly Match[] _tokens = [.. Token().Matches(text).Where(token => !token.Groups["comment"].Success)];
    private int _next;

    public FileDescriptorProto Parse()
    {
        var file = new FileDescriptorProto { Name = fileName };
        // The semicolon after a package or syntax line is left for the next round, where
        // SkipStatement takes it as an empty statement.
        while (_next < _tokens.Length)
        {
            if (Accept("message"))
                file.MessageType.Add(ReadMessage(depth: 0));
            else if (Accept("enum"))
                file.EnumType.Add(ReadEnum());
            else if (Accept("package"))
                file.Package = ReadName();
            else if (Accept("syntax") && Accept("="))
                file.Syntax = Take().Trim('"', '\'');
            else if (!SkipStatement())
                throw Unexpected("a message or an enum");
        }

        return file;
    }

    /// <summary>
    /// Dotted names and negative numbers are single tokens, and any other character stands alone:
    /// map&lt;string,int32&gt; gives six tokens.
    /// </summary>
    [GeneratedRegex("""(?<comment>//[^\n]*|/\*[\s\S]*?\*/)|"[^"\n]*"|'[^'\n]*'|-?[\w.]+|\S""")]
    private static partial Regex Token();

    /// <summary>
    /// A type that is no scalar may be a message or an enum, perhaps declared further on, so only
    /// its name is kept and Type stays unset.
    /// </summary>
    private static FieldDescriptorProto FieldOf(string type, string name, int number) =>
        Scalars.TryGetValue(type, out var scalar)
            ? new FieldDescriptorProto { Name = name, Number = number, Type = scalar }
            : new FieldDescriptorProto { Name = name, Number = number, TypeName = type };

    private DescriptorProto ReadMessage(int depth)
    {
        var message = new DescriptorProto { Name = ReadName() };
        ReadMembers(message, depth, inOneof: false);
        return message;
    }

    /// <summary>
    /// Also reads the body of a oneof, whose fields belong to the surrounding message and share its
    /// numbers.
    /// </summary>
    private void ReadMembers(DescriptorProto message, int depth, bool inOneof)
    {
        // Without a limit, deeply nested text would overflow the native stack, which cannot be
        // caught.
        if (depth > ProtoMessage.MaxDepth)
            throw Unexpected($"at most {ProtoMessage.MaxDepth} levels of nesting");

        Expect("{");
        while (!Accept("}"))
        {
            if (Accept("message"))
            {
                message.NestedType.Add(ReadMessage(depth + 1));
            }
            else if (Accept("enum"))
            {
                message.EnumType.Add(ReadEnum());
            }
            else if (Accept("oneof"))
            {
                message.OneofDecl.Add(new OneofDescriptorProto { Name = ReadName() });
                ReadMembers(message, depth + 1, inOneof: true);
            }
            else if (!SkipStatement())
            {
                var field = ReadField(message);
                // The oneof was added just before its members are read, so it is the last: index 0
                // for the first one.
                if (inOneof)
                    field.OneofIndex = message.OneofDecl.Count - 1;
                message.Field.Add(field);
            }
        }
    }

    private FieldDescriptorProto ReadField(DescriptorProto owner)
    {
        bool isRepeated = Accept("repeated");
        // Both words are recorded alike, as Proto3Optional; "required" is not enforced here.
        bool isOptional = Accept("optional") || Accept("required");
        string type = ReadName();
        if (type == "map" && Accept("<"))
        {
            // A map is a repeated field of entry messages with key 1 and value 2. The count of
            // fields so far keeps entry names apart: a map that is the third field gets Entry2_.
            var entry =
                new DescriptorProto { Name = $"Entry{owner.Field.Count}_", Options = new MessageOptions { MapEntry = true } };
            entry.Field.Add(FieldOf(ReadName(), "key", 1));
            Expect(",");
            entry.Field.Add(FieldOf(ReadName(), "value", 2));
            Expect(">");
            owner.NestedType.Add(entry);
            (type, isRepeated) = (entry.Name, true);
        }

        // Arguments are evaluated from left to right, which matches the order in the text: the
        // name, then "=" and the number.
        var field = FieldOf(type, ReadName(), ReadNumber());
        if (field.Number < 1 || owner.Field.Any(other => other.Number == field.Number))
            throw Unexpected($"a free positive number for the field '{field.Name}'");
        field.Label = isRepeated ? FieldLabel.Repeated : FieldLabel.Optional;
        field.Proto3Optional = isOptional;
        field.Options = ReadOptions();
        return field;
    }

    private EnumDescriptorProto ReadEnum()
    {
        var type = new EnumDescriptorProto { Name = ReadName() };
        Expect("{");
        while (!Accept("}"))
        {
            if (SkipStatement())
                continue;
            type.Value.Add(new EnumValueDescriptorProto { Name = ReadName(), Number = ReadNumber() });
            // The options are not kept, but the call is needed to get past them and the semicolon.
            ReadOptions();
        }

        return type;
    }

    /// <summary>Reads the end of a field: its options in brackets, if any, and the semicolon.</summary>
    private FieldOptions ReadOptions()
    {
        var options = new FieldOptions();
        if (Accept("["))
        {
            // Other options are passed over token by token. Packed stays unset unless it is
            // written, which differs from false. Text that ends before the bracket closes makes
            // Take throw, which ends the loop.
            while (!Accept("]"))
            {
                if (Take() == "packed" && Accept("="))
                    options.Packed = Take() == "true";
            }
        }

        Expect(";");
        return options;
    }

    /// <summary>
    /// False means that nothing was consumed, so the caller can try to read the same token as
    /// something else.
    /// </summary>
    private bool SkipStatement()
    {
        if (Accept(";"))
            return true;
        if (!Accept("import") && !Accept("option") && !Accept("reserved"))
            return false;
        while (!Accept(";"))
            Take();
        return true;
    }

    private int ReadNumber()
    {
        Expect("=");
        // Peeks, so that the error names the offending token. Only decimal numbers within an int
        // pass; 0x10 is refused, and so is the end of the text.
        if (!int.TryParse(Peek(), CultureInfo.InvariantCulture, out int number))
            throw Unexpected("a number");
        _next++;
        return number;
    }

    /// <summary>
    /// Numbers and names come from the same token pattern, so the first character tells them apart.
    /// A leading dot is allowed for fully qualified types.
    /// </summary>
    private string ReadName() =>
        Peek() is [var first, ..] && (char.IsLetter(first) || first is '_' or '.') ? Take() : throw Unexpected("a name");

    private string? Peek() => _next < _tokens.Length ? _tokens[_next].Value : null;

    private string Take() => _next < _tokens.Length ? _tokens[_next++].Value : throw Unexpected("more");

    private bool Accept(string token)
    {
        // At the end of the text this is false for every token, so loops that wait for a closing
        // token rely on their bodies to throw.
        if (Peek() != token)
            return false;
        _next++;
        return true;
    }

    private void Expect(string token)
    {
        if (!Accept(token))
            throw Unexpected($"'{token}'");
    }

    private LuaException Unexpected(string expected)
    {
        int line = 1 + text.AsSpan(0, _next < _tokens.Length ? _tokens[_next].Index : text.Length).Count('\n');
        string found = Peek() is { } token ? $"'{token}'" : "the end";
        return new LuaException($"{fileName}:{line}: expected {expected}, found {found}");
    }
}
