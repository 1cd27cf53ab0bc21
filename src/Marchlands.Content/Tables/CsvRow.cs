/*
 * Cuts CSV text into rows that know their file and line, so that faults can point at them. ReadAll
 * takes the first line that is neither blank nor a comment as the header, and later rows take
 * their column names from it by position. Header and rows alike go through Split, which checks the
 * quoting. Rows can still change afterwards, as Rename moves a cell to another heading.
 */
using System.Text.RegularExpressions;

namespace Marchlands.Content;

/// <summary>One row of a CSV file, with its cells by the column names of that file's first row.</summary>
internal sealed partial record CsvRow(string File, int Line, OrderedDictionary<string, string> Cells)
{
    public string Place => $"{File}:{Line}";

    /// <summary>The cell's text; empty when the row's file has no such column.</summary>
    public string this[string column] => Cells.GetValueOrDefault(column, "");

    /// <summary>Reads a file. The first row is its header, with empty cells. A '#' starts a comment line.</summary>
    public static List<CsvRow> ReadAll(string file, string text)
    {
        var rows = new List<CsvRow>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trimming also drops the '\r' of a Windows line ending. Lines are cut before quotes
            // are looked at, so a quoted cell cannot span two lines.
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;

            var row = new CsvRow(file, i + 1, []);
            if (rows.Count == 0)
                row.ReadNames(line);
            else
                row.ReadCells(line, rows[0].Cells.Keys);
            rows.Add(row);
        }

        return rows;
    }

    public ContentException Error(string problem) => new(File, Line, problem);

    public void Rename(string column, string newName)
    {
        // The cell moves to the end of the order. Add throws if newName is already taken, so the
        // caller must rule that out first.
        if (Cells.Remove(column, out var cell))
            Cells.Add(newName, cell);
    }

    [GeneratedRegex(""" \G \s* (?: " (?<quoted> (?: [^"] | "" )* ) " \s* | (?<bare> [^,"]* ) ) , """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Cell();

    private void ReadNames(string line)
    {
        foreach (var name in Split(line))
        {
            if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
                throw Error($"'{name}' cannot be the name of a column");
            if (!Cells.TryAdd(name, ""))
                throw Error($"the column '{name}' is given twice");
        }
    }

    private void ReadCells(string line, ICollection<string> names)
    {
        var cells = Split(line);
        if (cells.Count != names.Count)
            throw Error($"{cells.Count} cells under {names.Count} columns (a cell that holds a comma needs quotes)");

        foreach (var (name, cell) in names.Zip(cells))
            Cells.Add(name, cell);
    }

    private List<string> Split(string line)
    {
        // The added comma lets the last cell end like the others. \G stops the matching at the
        // first malformed cell, so the lengths fall short: a,"b matches 2 characters of a line of
        // 4, while a,"b,c" matches 2 + 6 = 8 for a line of 7.
        var matches = Cell().Matches(line + ",");
        if (matches.Sum(match => match.Length) <= line.Length)
            throw Error("a quote is misplaced or not closed");

        return
        [
            .. matches.Select(match => match.Groups["quoted"] is { Success: true } quoted
                ? quoted.Value.Replace("\"\"", "\"")
                : match.Groups["bare"].Value.TrimEnd()),
        ];
    }
}
