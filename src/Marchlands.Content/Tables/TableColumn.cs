using System.Reflection;
using System.Text.RegularExpressions;

namespace Marchlands.Content;

/// <summary>One column of an export. It turns CSV cells into table text that the real parser accepts.</summary>
internal sealed partial class TableColumn
{
    private readonly ColumnSetter? _setter;

    /// <summary>A column of no record. Its cells are numbers, flags or lists where they look like one, and else text.</summary>
    public TableColumn(string name) => Name = name;

    private TableColumn(PropertyInfo property) : this(property.Name)
    {
        _setter = ColumnSetter.For(property);
        _setter.PointAt(Activator.CreateInstance(property.DeclaringType!)!);
        Aliases = [.. property.GetCustomAttributes<ColumnAliasAttribute>().Select(alias => alias.Heading)];
    }

    public string Name { get; }

    /// <summary>The other headings that a file may give this column.</summary>
    public IReadOnlyList<string> Aliases { get; } = [];

    public static IEnumerable<TableColumn> AllOf(Type recordType) => recordType.GetProperties()
        .Where(property => property.CanWrite && LuaConfigParser.TryGetKind(property.PropertyType, out _))
        .Select(property => new TableColumn(property));

    /// <summary>An empty cell is written out as its default, since the parser would keep the value of the row before.</summary>
    public string Export(CsvRow row)
    {
        var cell = row[Name];
        var text = _setter?.Kind switch
        {
            ColumnKind.String => Quote(row, cell),
            null => cell.Length == 0 ? "nil" : LooksLikeValue().IsMatch(cell) ? cell : Quote(row, cell),
            var kind when cell.Length == 0 => kind switch { < ColumnKind.Bool => "0", ColumnKind.Bool => "false", _ => "{}" },
            _ => BlanksAroundValues().Replace(cell, "$1"),
        };

        if (LuaConfigParser.FindCellEnd(text + ",") != text.Length)
            throw row.Error($"'{cell}' in the column '{Name}' is not one value: do its braces pair up?");

        // The parser drops a fraction from a whole number, where a script that reads the same text would keep it.
        if (_setter is not null && (!LuaConfigParser.parseProperty(text, _setter, _setter.Kind) || HoldsStrayFraction(text)))
            throw row.Error($"'{cell}' in the column '{Name}' is no {_setter.Kind}");

        return text;
    }

    [GeneratedRegex(@"^(-?[0-9]+(\.[0-9]+)?|true|false|\{.*\})$")]
    private static partial Regex LooksLikeValue();

    [GeneratedRegex(@"\s*([{},])\s*")]
    private static partial Regex BlanksAroundValues();

    [GeneratedRegex("""(?<!\\)"|\p{Cc}""")]
    private static partial Regex UnwritableInText();

    private bool HoldsStrayFraction(string text) => text.Contains('.') && _setter!.Kind is ColumnKind.Int or ColumnKind.Uint
        or ColumnKind.Long or ColumnKind.ListInt or ColumnKind.ListUint or ColumnKind.Vector2Int or ColumnKind.Vector3Int
        or ColumnKind.ListVector2Int or ColumnKind.ListVector3Int;

    // The parser translates no escape, so a text that needed one would not come back as it was written.
    private string Quote(CsvRow row, string cell) => UnwritableInText().IsMatch(cell)
        ? throw row.Error($"a text in the column '{Name}' cannot hold a straight double quote or a control character")
        : $"\"{cell}\"";
}
