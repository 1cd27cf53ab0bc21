/*
 * Builds one table's text from its CSV sheets: headings are brought to the columns' own names and
 * checked, rows are gathered by key in _entries, and Write lays them out in sections. A table with
 * a double key groups child rows under each main row; a table for scripts has neither record type
 * nor children. The finished text goes through LuaConfigParser before it is returned. Entries pile
 * up in the exporter, so the static methods make a new one for each table.
 */
using System.Globalization;
using System.Text;

namespace Marchlands.Content;

/// <summary>Turns the CSV files of one table into the text that the client parses, which is also valid Lua.</summary>
internal sealed class TableExporter
{
    private readonly string _name;
    private readonly Type _recordType;
    private readonly string _keyName;
    private readonly string? _childKeyName;
    private readonly List<TableColumn> _columns;
    private readonly List<TableColumn> _childColumns = [];
    private readonly OrderedDictionary<int, Entry> _entries = [];

    private TableExporter(ConfigTable table)
    {
        (_name, _recordType, _keyName, _childKeyName) = (table.Name, table.RecordType, table.KeyName, table.DoubleKeyName);
        _columns = [.. TableColumn.AllOf(_recordType)];
        if (_childKeyName is null)
            return;

        // The parser keys the children by the first child column, so the key goes first even if the record does not keep it.
        var childType = _recordType.GetProperty(LuaConfigParser.ChildrenMember)!.PropertyType.GenericTypeArguments[1];
        // DistinctBy keeps the record's own typed column where it has one, and the appended one
        // otherwise. False sorts before true and the sort is stable, so the key comes first and
        // the others keep their order.
        _childColumns =
        [
            .. TableColumn.AllOf(childType).Append(new TableColumn(_childKeyName))
                .DistinctBy(column => column.Name)
                .OrderBy(column => column.Name != _childKeyName),
        ];
    }

    private TableExporter(string name, List<string> columnNames)
    {
        (_name, _recordType, _keyName) = (name, typeof(object), columnNames.FirstOrDefault(""));
        _columns = [.. columnNames.Select(column => new TableColumn(column))];
    }

    /// <summary>Exports a table that native code reads. Every column must be a property of its records.</summary>
    public static string Export(ConfigTable table, IEnumerable<(string Path, string Text)> files) =>
        new TableExporter(table).Export(ReadAll(files));

    /// <summary>Exports a table that only scripts read. Its first column is its key.</summary>
    public static string ExportForScripts(string name, IEnumerable<(string Path, string Text)> files)
    {
        var sheets = ReadAll(files);
        // The columns are the union of all headings in order of first appearance: sheets headed
        // id,name and id,cost give id,name,cost with the key id. A cell whose sheet lacks the
        // column is written as nil.
        return new TableExporter(name, [.. sheets.SelectMany(sheet => sheet[0].Cells.Keys).Distinct()]).Export(sheets);
    }

    /// <summary>
    /// Files without a single row are dropped, so sheet[0] is a header wherever it is used.
    /// </summary>
    private static List<List<CsvRow>> ReadAll(IEnumerable<(string Path, string Text)> files) =>
        [.. files.Select(file => CsvRow.ReadAll(file.Path, file.Text)).Where(sheet => sheet.Count > 0)];

    private static int KeyOf(CsvRow row, string column) =>
        int.TryParse(row[column], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var key) && key != int.MinValue
            ? key
            : throw row.Error($"the key '{column}' must be a whole number, not '{row[column]}'");

    private static string RowText(CsvRow row, List<TableColumn> columns) => Braced(columns.Select(column => column.Export(row)));

    private static string Braced(IEnumerable<string> items) => $"{{{string.Concat(items.Select(item => item + ","))}}},";

    /// <summary>
    /// Maps each key to a row number counted on from firstRow: keys 10 and 20 from row 3 give
    /// {[10]=3,[20]=4,}, with its closing comma.
    /// </summary>
    private static string IndexText(IEnumerable<int> keys, int firstRow) =>
        Braced(keys.Select((key, i) => FormattableString.Invariant($"[{key}]={firstRow + i}")));

    private string Export(List<List<CsvRow>> sheets)
    {
        var known = _columns.Concat(_childColumns).Select(column => column.Name).ToList();
        foreach (var sheet in sheets)
        {
            // Has to come before the check below, which knows columns by their own names only.
            UseOwnHeadings(sheet);
            if (sheet[0].Cells.Keys.Except(known).FirstOrDefault() is { } unknown)
                throw sheet[0].Error($"the table '{_name}' has no column '{unknown}'; it has {string.Join(", ", known)}");

            foreach (var row in sheet.Skip(1))
                Add(row);
        }

        var text = Write(known);
        // The parsed result is dropped; the call is made so that an exception from the parser
        // keeps the text from being returned.
        LuaConfigParser.ParseText(typeof(Dictionary<,>).MakeGenericType(typeof(int), _recordType), _name, text);
        return text;
    }

    private void UseOwnHeadings(List<CsvRow> sheet)
    {
        foreach (var column in _columns.Concat(_childColumns))
        {
            foreach (var alias in column.Aliases.Where(sheet[0].Cells.ContainsKey))
            {
                // This also catches two aliases of one column in a sheet, since the first already
                // bears the column's name when the second is reached.
                if (sheet[0].Cells.ContainsKey(column.Name))
                    throw sheet[0].Error($"'{alias}' is another heading of the column '{column.Name}': give only one");
                foreach (var row in sheet)
                    row.Rename(alias, column.Name);
            }
        }
    }

    private void Add(CsvRow row)
    {
        // With a double key, later rows of a key may repeat the main cells or leave them empty:
        // after 5,Sword a row with 5 and no name passes, but one with Axe fails. Cells are
        // compared as text with the key's first row.
        var key = KeyOf(row, _keyName);
        if (!_entries.TryGetValue(key, out var entry))
            _entries.Add(key, entry = new Entry(row, []));
        else if (_childKeyName is null)
            throw row.Error($"the key {key} is taken by {entry.Row.Place}");
        else if (_columns.Find(column => row[column.Name] != "" && row[column.Name] != entry.Row[column.Name]) is { } differing)
            throw row.Error($"'{differing.Name}' differs from {entry.Row.Place}, the first row of the key {key}");

        // Without a double key the list is empty and TrueForAll is true, so the method ends here
        // and _childKeyName is not null below.
        if (_childColumns.TrueForAll(column => row[column.Name] == ""))
            return;

        var childKey = KeyOf(row, _childKeyName!);
        if (!entry.Children.TryAdd(childKey, row))
            throw row.Error($"the keys {key}, {childKey} are taken by {entry.Children[childKey].Place}");
    }

    private string Write(List<string> columnNames)
    {
        // An index cannot be empty, and child indexes belong to the main rows by position: so rows without children go last.
        var rows = _entries.OrderBy(pair => pair.Value.Children.Count == 0).ToList();
        var childIndexes = new List<string>();
        var childRows = new List<string>();
        foreach (var (key, entry) in rows.Where(pair => pair.Value.Children.Count > 0))
        {
            // Child rows are numbered on across all main rows, so the start is taken before this
            // entry's rows are added. Key 1 with children 5 and 6, then key 2 with child 5, give
            // [1]={[5]=1,[6]=2,}, and [2]={[5]=3,}, as lines.
            childIndexes.Add(FormattableString.Invariant($"[{key}]={IndexText(entry.Children.Keys, childRows.Count + 1)}"));
            childRows.AddRange(entry.Children.Values.Select(row => RowText(row, _childColumns)));
        }

        var text = new StringBuilder("return {\n");
        AppendSection([_childKeyName is null ? "0," : FormattableString.Invariant($"0,{_columns.Count},")]);
        AppendSection([string.Concat(columnNames.Select(name => $"\"{name}\","))]);
        AppendSection(rows.Select(pair => RowText(pair.Value.Row, _columns)));
        AppendSection(childRows);
        AppendSection(childIndexes);
        // These numbers are positions in the section of main rows, so both must be written from
        // the same sorted list.
        if (rows.Count > 0)
            text.Append(IndexText(rows.Select(pair => pair.Key), 1)).Append('\n');
        else
            AppendSection([]);
        return text.Append("}\n").ToString();

        void AppendSection(IEnumerable<string> lines) => text.AppendJoin('\n', lines.Prepend("{").Append("},")).Append('\n');
    }

    private sealed record Entry(CsvRow Row, OrderedDictionary<int, CsvRow> Children);
}
