namespace Marchlands;

/// <summary>A malformed table text. The message is the bare cause; the full description adds the table and the line.</summary>
public sealed class ConfigParseException(string table, int line, Exception cause) : Exception(cause.Message, cause)
{
    public string Table { get; } = table;

    /// <summary>Counted from 1.</summary>
    public int Line { get; } = line;

    public override string ToString() =>
        $"{LuaConfigParser.DataPath}{Table}{LuaConfigParser.ConfigExt}:{Line}: {base.ToString()}";
}
