namespace Kiln.Lua;

/// <summary>
/// A message type whose fields are resolved on first use, so that schemas load in any order and may be recursive.
/// </summary>
internal sealed class ProtoMessage(string name, bool isMapEntry, Func<ProtoField[]> resolve)
{
    /// <summary>Deeper nesting is taken for damage, or for a table that holds itself.</summary>
    public const int MaxDepth = 100;

    private ProtoField[]? _fields;

    public string Name => name;

    public bool IsMapEntry => isMapEntry;

    /// <summary>In order of their numbers.</summary>
    public ProtoField[] Fields => _fields ??= resolve();

    public ProtoField? Find(int number)
    {
        foreach (var field in Fields)
        {
            if (field.Number == number)
                return field;
        }

        return null;
    }
}
