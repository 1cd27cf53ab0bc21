namespace Marchlands;

/// <summary>Another heading under which content tables may give this column; the table build writes it under its own name.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public sealed class ColumnAliasAttribute(string heading) : Attribute
{
    public string Heading { get; } = heading;
}
