/*
 * Reads a table text line by line into records and builds the dictionary that the load returns.
 * Closing braces at the start of a line move it from one section to the next. The header and the
 * columns must come before the rows, because cells are matched to properties by position. Main and
 * child rows share one list, and the index sections refer to them by row number. The state is not
 * reset, so an instance serves a single Read.
 */
using System.Collections;
using System.Reflection;

namespace Marchlands;

public static partial class LuaConfigParser
{
    /// <summary>The sections of a text. They are counted, not named, so every table has all of them in this order.</summary>
    private enum Section
    {
        Header = 1,
        Columns,
        MainRows,
        ChildRows,
        ChildIndexes,
        MainIndex,
    }

    /// <summary>The working state of one parse.</summary>
    private sealed class TableReader
    {
        private readonly Type _tableType;
        private readonly string _tableName;
        private readonly Type _keyType;
        private readonly Type _recordType;
        private readonly PropertyInfo? _children;
        private readonly Type? _childKeyType;
        private readonly Type? _childType;

        private readonly List<PropertyInfo?> _columns = [];
        private readonly List<ColumnSetter?> _setters = [];
        /// <summary>
        /// Main rows lie at 0 to _mainCount - 1 and child rows follow, so child row 1 is at index
        /// _mainCount. The index readers rely on this order.
        /// </summary>
        private readonly List<object> _records = [];
        /// <summary>
        /// The prototype of the next main row: a blank record at first, then the row read last. A
        /// cell that fails to parse keeps its value, so after a 3 an int cell of nil gives 3 again.
        /// </summary>
        private object _lastMain;
        private object? _lastChild;
        private int _mainCount;
        private int _childIndexCount;
        private int _headerValue = -1;
        /// <summary>
        /// The first column that belongs to the child type, or -1 until the header gives it. With
        /// 3, columns 0 to 2 are the main record's and child rows start at column 3.
        /// </summary>
        private int _childColumn = -1;
        private bool _quoted;
        private Section _section = Section.Header;
        private int _line = 1;
        private IDictionary? _result;
        private IndexReader? _childIndex;

        public TableReader(Type tableType, string tableName)
        {
            (_tableType, _tableName) = (tableType, tableName);
            (_keyType, _recordType) = (tableType.GenericTypeArguments[0], tableType.GenericTypeArguments[1]);
            _lastMain = Activator.CreateInstance(_recordType)!;
            _children = _recordType.GetProperty(ChildrenMember);
            if (_children?.PropertyType.GenericTypeArguments is [var childKeyType, var childType])
            {
                (_childKeyType, _childType) = (childKeyType, childType);
                _lastChild = Activator.CreateInstance(childType);
            }
        }

        public IDictionary Read(ReadOnlySpan<char> text)
        {
            try
            {
                _records.Capacity = text.Count('\n');
                var nul = text.IndexOf('\0');
                ReadLines(nul < 0 ? text : text[..nul]);
            }
            catch (Exception error) when (error is FormatException or ArgumentException or NotSupportedException
                or InvalidCastException or TargetException)
            {
                throw new ConfigParseException(_tableName, _line, error);
            }

            // Without a main index line the result is an empty table, even if rows were read.
            return _result ?? (IDictionary)Activator.CreateInstance(_tableType)!;
        }

        private void ReadLines(ReadOnlySpan<char> text)
        {
            for (; !text.IsEmpty; _line++)
            {
                var skipped = CloseSections(text);
                if (_section > Section.MainIndex)
                {
                    return;
                }

                // The search starts after the skipped characters, since a closing brace may have
                // taken a line feed along.
                var feed = text[skipped..].IndexOf('\n');
                var line = feed < 0 ? text : text[..(skipped + feed)];
                if (_section <= Section.Columns)
                {
                    ReadItems(line, skipped);
                }
                else if (line.Length - skipped - line[skipped..].Count('\r') is >= 2 and var counted)
                {
                    // With nothing skipped, this cuts the carriage return off the end, because
                    // ParseLine wants a row to end in a brace and a comma. Lines with fewer than
                    // two characters left are passed over.
                    ReadLine(line[..counted]);
                }

                text = feed < 0 ? default : text[(line.Length + 1)..];
            }
        }

        /// <summary>
        /// Passes the closing braces that start a line, and answers how many characters that was. A brace takes the character
        /// after it along, normally its comma; when that is the line feed, the next line joins this one.
        /// </summary>
        private int CloseSections(ReadOnlySpan<char> text)
        {
            var position = 0;
            // Each brace uses up two characters, so }, closes one section and },}, closes two.
            for (; position < text.Length && text[position] is '}' or '\r'; position++)
            {
                if (text[position] == '}')
                {
                    _section++;
                    position++;
                }
            }

            return Math.Min(position, text.Length);
        }

        private void ReadItems(ReadOnlySpan<char> line, int from)
        {
            var start = 0;
            for (var i = from; i < line.Length; i++)
            {
                _quoted |= line[i] == '"';
                // An item counts only once a comma ends it; text after the last comma of a line is
                // ignored.
                if (line[i] != ',')
                {
                    continue;
                }

                var item = line[start..i];
                if (_section == Section.Header)
                {
                    ReadHeaderNumber(item);
                }
                else
                {
                    AddColumn(_quoted && item.Length >= 2 ? item[1..^1] : item);
                }

                (start, _quoted) = (i + 1, false);
            }
        }

        private void ReadHeaderNumber(ReadOnlySpan<char> item)
        {
            // The first number only marks the header as begun and the next gives the child column:
            // 12 and 4 set it to 4. An unreadable item counts as 0.
            var number = TryParseInt(item, out var value) ? value : 0;
            if (_headerValue == -1)
            {
                _headerValue = number;
            }
            else
            {
                _childColumn = number;
            }
        }

        private void AddColumn(ReadOnlySpan<char> name)
        {
            var owner = _childType is not null && _childColumn >= 0 && _columns.Count >= _childColumn ? _childType : _recordType;
            // An unknown name adds null, so that later columns keep their positions; ParseLine
            // skips the cells under it.
            _columns.Add(owner.GetProperty(name.ToString(), BindingFlags.Public | BindingFlags.Instance));
        }

        private void ReadLine(ReadOnlySpan<char> line)
        {
            switch (_section)
            {
                case Section.MainRows:
                    _lastMain = ReadRow(line, _lastMain, 0);
                    _mainCount++;
                    break;
                case Section.ChildRows:
                    var prototype = _lastChild ?? throw new FormatException($"{_recordType.Name} has no child rows.");
                    _lastChild = ReadRow(line, prototype, Math.Max(_childColumn, 0));
                    break;
                case Section.ChildIndexes when _childType is not null:
                    ReadChildIndex(line);
                    break;
                case Section.MainIndex:
                    _result = ParseHash(line, _tableType, _keyType, _records, _mainCount, 0, false, null);
                    break;
            }
        }

        private object ReadRow(ReadOnlySpan<char> line, object prototype, int firstColumn)
        {
            // Null means that the row has more cells than columns are left. A shorter row keeps
            // the prototype's values for the rest.
            var record = ParseLine(line, _columns, _setters, prototype, firstColumn)
                ?? throw new FormatException($"file:{_tableName}, line:{_line}");
            _records.Add(record);
            return record;
        }

        private void ReadChildIndex(ReadOnlySpan<char> line)
        {
            // The key must be there but is not used: child indexes belong to the main rows by
            // position, the first to the first.
            _ = ParseKey(line, _childKeyType!, out var valueStart) ?? throw new FormatException("Lua parse : hash key error");
            if (_childIndexCount >= _mainCount)
            {
                throw new FormatException("There are more child indexes than main rows.");
            }

            var index = line[valueStart..];
            // CountList wants the braces outermost, so the comma behind them goes first:
            // {[1]=1,[2]=2}, then counts 2.
            var capacity = CountList(index.TrimEnd(','));
            // Children are keyed by their property in the first child column, or by the key in the
            // text when that column or property does not exist.
            _childIndex ??= IndexReader.For(_children!.PropertyType, _columns.ElementAtOrDefault(_childColumn));
            var children = _childIndex.Read(index, _childKeyType == typeof(string), _records, capacity, _mainCount);
            _children!.SetValue(_records[_childIndexCount++], children);
        }
    }
}
