namespace Marchlands;

/// <summary>Describes one configuration table, for the manager that loads it and the tools that export it.</summary>
/// <param name="DoubleKeyName">The column that keys the child rows of a two-key table.</param>
public abstract record ConfigTable(string Name, string KeyName, string? DoubleKeyName, Type RecordType);

/// <summary>A table whose rows become records of type <typeparamref name="T"/>.</summary>
public sealed record ConfigTable<T>(string Name, string KeyName, string? DoubleKeyName)
    : ConfigTable(Name, KeyName, DoubleKeyName, typeof(T));
