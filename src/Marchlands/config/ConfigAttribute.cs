namespace Marchlands;

/// <summary>Documents the table of a record class. What binds tables to records is <see cref="ConfigTables"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigAttribute(string table, EConfigType configType, string keyName, string? doubleKeyName) : Attribute
{
    public string table { get; set; } = table;
    public string keyName { get; set; } = keyName;
    public string? doubleKeyName { get; set; } = doubleKeyName;
    public EConfigType configType { get; set; } = configType;
}
