using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using QuickKiln;

namespace Marchlands;

/// <summary>
/// Reads a configuration table, a line-oriented subset of Lua, into records without the interpreter.
/// docs/tables.md describes the text.
/// </summary>
public static partial class LuaConfigParser
{
    public const string DataPath = "DataTable/";
    public const string ConfigExt = ".lua";

    /// <summary>The member that holds the child records in a two-key table.</summary>
    public const string ChildrenMember = "childDic";

    /// <summary>Loads a table. The key columns only document the call: keys come from the text's index sections.</summary>
    /// <param name="tableType">A dictionary type from key to record.</param>
    public static IDictionary Parse(Type tableType, string tableName, string? keyName, string? doubleKeyName) =>
        ParseText(tableType, tableName, GetTextString(tableName));

    /// <exception cref="ConfigParseException">The text is malformed.</exception>
    public static IDictionary ParseText(Type tableType, string tableName, string text) =>
        new TableReader(tableType, tableName).Read(text);

    public static string GetTextString(string name) => ResMgr.IS_AB_MODE
        ? LuaLoaderMgr.Instance.ReadLuaFileStringFromAssetBundle(DataPath + name)
            ?? throw new FileNotFoundException($"No bundle holds the table {DataPath}{name}{ConfigExt}.")
        : File.ReadAllText($"{DevicePaths.Package}/_LuaScripts/{DataPath}{name}{ConfigExt}");

    /// <summary>Single cells are not looked up in a table text: this always answers null.</summary>
    public static object? ParseValue(string table, object key, string column) => null;

    /// <inheritdoc cref="ParseValue(string, object, string)"/>
    public static object? ParseValue(string table, object key, object doubleKey, string column) => null;

    /// <summary>Reads one row into a copy of the prototype; null when it has a cell beyond the last column.</summary>
    /// <param name="setters">By column; filled as the columns are first reached.</param>
    public static object? ParseLine(
        ReadOnlySpan<char> line, List<PropertyInfo?> columns, List<ColumnSetter?> setters, object prototype, int firstColumn)
    {
        if (!IsClosedLine(line))
        {
            throw new FormatException($"line error:{line}");
        }

        while (setters.Count < columns.Count)
        {
            setters.Add(null);
        }

        var record = Copy(prototype);
        var cells = line[1..^2];
        var column = firstColumn;
        for (int end; (end = FindCellEnd(cells)) >= 0; cells = cells[(end + 1)..], column++)
        {
            if (column >= columns.Count)
            {
                return null;
            }

            if (columns[column] is { } property)
            {
                var setter = setters[column] ??= ColumnSetter.For(property);
                setter.PointAt(record);
                setter.Read(cells[..end]);
            }
        }

        return record;
    }

    /// <summary>The position of the comma that ends the first cell, or -1.</summary>
    public static int FindCellEnd(ReadOnlySpan<char> cells)
    {
        var depth = 0;
        var quoted = false;
        for (var i = 0; i < cells.Length; i++)
        {
            switch (cells[i])
            {
                case ',' when depth == 0 && !quoted:
                    return i;
                case '\\' when i + 1 < cells.Length && cells[i + 1] == '"':
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                // Braces count inside quotes too; exported tables are written with that in mind.
                case '{':
                    depth++;
                    break;
                case '}':
                    depth--;
                    break;
            }
        }

        return -1;
    }

    private static bool IsClosedLine(ReadOnlySpan<char> line) => line is ['{', .., '}', ','];

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object Copy(object record);
}
