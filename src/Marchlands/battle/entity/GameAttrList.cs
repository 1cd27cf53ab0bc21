namespace Marchlands;

/// <summary>The attributes of an entity, by the names in <see cref="Attr"/>.</summary>
public sealed class GameAttrList
{
    private readonly Dictionary<string, GameAttr> m_List = new(StringComparer.Ordinal);

    public GameAttr? this[string name] => m_List.GetValueOrDefault(name);

    /// <summary>
    /// Adds an attribute. A bad type code, an empty name or a name that is taken is logged and changes nothing.
    /// </summary>
    public void AddAttr(string? name, int type, object? value)
    {
        if (type is < GameAttr.TypeInt or > GameAttr.TypeObject)
            Debugger.LogFormat("AddAttr Error {0} {1} {2}", name, type, value);
        else if (string.IsNullOrEmpty(name))
            Debugger.LogFormat("AddAttr Error {0} is null", name);
        else if (!m_List.TryAdd(name, new GameAttr(name, type, value)))
            Debugger.LogFormat("AddAttr Error {0} is already Added", name);
    }

    public void AddInt(string name, int value) => AddAttr(name, GameAttr.TypeInt, value);

    public void AddInt64(string name, long value) => AddAttr(name, GameAttr.TypeInt64, value);

    public void AddObject(string name, object? value) => AddAttr(name, GameAttr.TypeObject, value);

    /// <summary>The value as an integer; 0 when the attribute is absent.</summary>
    public int GetInt(string name) => this[name]?.IntVal ?? 0;

    /// <inheritdoc cref="GetInt"/>
    public long GetInt64(string name) => this[name]?.Int64Val ?? 0;

    /// <summary>The stored object; the default when the attribute is absent or holds another kind.</summary>
    public T? Get<T>(string name) => this[name]?.ObjectVal is T value ? value : default;

    public void ClearAttr() => m_List.Clear();
}
