namespace GameFramework.Data;

/// <summary>Names the table of a record class, and its key columns.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaConfigAttribute(string table, string keyName, string? doubleKeyName) : Attribute
{
    public string table { get; set; } = table;
    public string keyName { get; set; } = keyName;
    public string? doubleKeyName { get; set; } = doubleKeyName;
}
