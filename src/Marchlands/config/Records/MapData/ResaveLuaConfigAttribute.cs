namespace GameFramework.Data;

/// <summary>Names the table that a record class is saved back to, and its key columns.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResaveLuaConfigAttribute(string table, string keyName, string? doubleKeyName) : Attribute
{
    public string table { get; set; } = table;
    public string keyName { get; set; } = keyName;
    public string? doubleKeyName { get; set; } = doubleKeyName;
}
