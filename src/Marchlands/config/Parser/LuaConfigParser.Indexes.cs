using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marchlands;

// The index sections: keys, and the row numbers that they stand for.
public static partial class LuaConfigParser
{
    /// <summary>Reads the key that starts an index entry; null when there is none.</summary>
    /// <param name="valueStart">The position after the '='.</param>
    public static object? ParseKey(ReadOnlySpan<char> text, Type keyType, out int valueStart)
    {
        var textKey = keyType == typeof(string);
        return !FindKey(text, textKey, out var key, out var number, out valueStart) ? null
            : textKey ? ReadText(key)
            : number;
    }

    /// <summary>Reads an index: keyed entries, or bare row numbers whose keys count from 1.</summary>
    /// <param name="firstRow">Where in <paramref name="records"/> row number 1 lies.</param>
    public static IDictionary ParseHash(
        ReadOnlySpan<char> text, Type dictionaryType, Type keyType, List<object> records, int capacity, int firstRow,
        bool useChildKey, PropertyInfo? childKeyProperty) =>
        IndexReader.For(dictionaryType, useChildKey ? childKeyProperty : null)
            .Read(text, keyType == typeof(string), records, capacity, firstRow);

    /// <summary>
    /// Finds the key that starts an index entry: its text when <paramref name="textKey"/>, else its number. A bracketed
    /// number that does not parse is tried again at the next ',' or '=', one character further on.
    /// </summary>
    private static bool FindKey(
        ReadOnlySpan<char> text, bool textKey, out ReadOnlySpan<char> key, out int number, out int valueStart)
    {
        key = default;
        (number, valueStart) = (0, 0);
        var depth = 0;
        var start = 0;
        var bracketed = false;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                depth++;
                bracketed = true;
            }
            else if (text[i] == ']')
            {
                depth--;
            }
            else if (text[i] is ',' or '=')
            {
                if (depth != 0)
                {
                    throw new FormatException("Lua parse : hash error");
                }

                valueStart = text[i] == '=' ? i + 1 : valueStart;
                key = bracketed ? text[(start + 1)..Math.Max(start + 1, i - 1)] : text[start..i];
                if (textKey || TryParseInt(key, out number))
                {
                    return true;
                }

                start += bracketed ? 1 : 0;
            }
        }

        return false;
    }

    /// <summary>
    /// Fills an index of one dictionary type. Made once per type and parse, so that no key is boxed on the way.
    /// </summary>
    private abstract class IndexReader
    {
        /// <param name="childKey">The property whose value keys each record, instead of the key in the text.</param>
        /// <exception cref="NotSupportedException">The type is no dictionary from a key to a record.</exception>
        public static IndexReader For(Type dictionaryType, PropertyInfo? childKey) =>
            dictionaryType.IsConstructedGenericType && dictionaryType.GetGenericTypeDefinition() == typeof(Dictionary<,>)
                ? (IndexReader)Activator.CreateInstance(
                    typeof(IndexReader<,>).MakeGenericType(dictionaryType.GenericTypeArguments), childKey)!
                : throw new NotSupportedException($"An index cannot fill a {dictionaryType.Name}.");

        /// <param name="textKeys">Whether keys are read as text rather than as numbers.</param>
        public abstract IDictionary Read(
            ReadOnlySpan<char> text, bool textKeys, List<object> records, int capacity, int firstRow);
    }

    private sealed class IndexReader<TKey, TRecord>(PropertyInfo? childKey) : IndexReader where TKey : notnull
    {
        private Func<TRecord, TKey>? _childKeyOf;

        public override IDictionary Read(
            ReadOnlySpan<char> text, bool textKeys, List<object> records, int capacity, int firstRow)
        {
            var index = new Dictionary<TKey, TRecord>(Math.Max(capacity, 0));
            var entries = IsClosedLine(text) ? text[1..^2] : text;
            var keyed = entries is ['[', ..];
            do
            {
                var valueStart = 0;
                var key = !keyed ? KeyOf(index.Count + 1)
                    : !FindKey(entries, textKeys, out var keyText, out var number, out valueStart)
                        ? throw new FormatException("An index entry has no valid key.")
                    : textKeys ? (TKey)(object)ReadText(keyText)
                    : KeyOf(number);
                entries = entries[valueStart..];
                var end = entries.IndexOf(',');
                if (!TryParseInt(end < 0 ? entries : entries[..end], out var row))
                {
                    throw new FormatException("Lua parse: hash error");
                }

                if (row < 1 || row > records.Count - firstRow)
                {
                    throw new FormatException($"An index names row {row}, which does not exist.");
                }

                var record = (TRecord)records[firstRow + row - 1];
                index.Add(childKey is null ? key : ChildKeyOf(record), record);
                entries = end < 0 ? default : entries[(end + 1)..];
            }
            while (!entries.IsEmpty);

            return index;
        }

        /// <summary>A number as the key; the cast fails for a key type that no number can be.</summary>
        private static TKey KeyOf(int number) =>
            typeof(TKey) == typeof(int) ? Unsafe.As<int, TKey>(ref number) : (TKey)(object)number;

        private TKey ChildKeyOf(TRecord record) =>
            (_childKeyOf ??= (childKey!.GetMethod ?? throw new ArgumentException($"{childKey.Name} cannot be read."))
                .CreateDelegate<Func<TRecord, TKey>>())(record);
    }
}
