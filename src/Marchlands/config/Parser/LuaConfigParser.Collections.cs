/*
 * Turns the braced text of a cell into lists, vectors and dictionaries. The outer braces come off
 * first, then the inside is cut at commas and each piece goes to a reader passed in as a delegate.
 * Lists and dictionaries cut only at commas outside nested braces, so that an element can itself
 * be a vector; vectors cut at every comma. All of it works on slices of the cell and shares no
 * state. Failure is answered with false or -1, except for a repeated dictionary key, which throws.
 */
using EliminateCore.Proto;

namespace Marchlands;

// Cells in braces: lists, vectors and dictionaries. "nil" reads like an empty pair of braces.
public static partial class LuaConfigParser
{
    /// <summary>Reads one element of a list, or one value of a dictionary.</summary>
    public delegate bool OnNewElement<T>(ReadOnlySpan<char> text, out T value);

    public static bool TryParseVector2Int(ReadOnlySpan<char> cell, out Vector2_Int value)
    {
        // Components that the cell leaves out stay 0: {7} gives (7, 0), and nil or {} gives (0, 0)
        // and counts as parsed.
        Span<int> parts = [0, 0];
        var parsed = TryParseComponents(cell, parts, TryParseInt);
        value = new Vector2_Int(parts[0], parts[1]);
        return parsed;
    }

    public static bool TryParseVector3Int(ReadOnlySpan<char> cell, out Vector3_Int value)
    {
        Span<int> parts = [0, 0, 0];
        var parsed = TryParseComponents(cell, parts, TryParseInt);
        value = new Vector3_Int(parts[0], parts[1], parts[2]);
        return parsed;
    }

    public static bool TryParseVector2Float(ReadOnlySpan<char> cell, out Vector2_Float value)
    {
        Span<float> parts = [0, 0];
        var parsed = TryParseComponents(cell, parts, TryParseFloat);
        value = new Vector2_Float(parts[0], parts[1]);
        return parsed;
    }

    public static bool TryParseVector3Float(ReadOnlySpan<char> cell, out Vector3_Float value)
    {
        Span<float> parts = [0, 0, 0];
        var parsed = TryParseComponents(cell, parts, TryParseFloat);
        value = new Vector3_Float(parts[0], parts[1], parts[2]);
        return parsed;
    }

    public static bool TryParseListUint(ReadOnlySpan<char> cell, out List<uint> value) =>
        TryParseList(cell, out value, TryParseUint);

    public static bool TryParseListInt(ReadOnlySpan<char> cell, out List<int> value) =>
        TryParseList(cell, out value, TryParseInt);

    public static bool TryParseListFloat(ReadOnlySpan<char> cell, out List<float> value) =>
        TryParseList(cell, out value, TryParseFloat);

    public static bool TryParseListString(ReadOnlySpan<char> cell, out List<string> value) =>
        TryParseList(cell, out value, TryParseString);

    /// <summary>
    /// TakeElement keeps inner braces whole, so {{1,2},{3,4}} reaches the vector reader as {1,2}
    /// and then {3,4}.
    /// </summary>
    public static bool TryParseListVector2Int(ReadOnlySpan<char> cell, out List<Vector2_Int> value) =>
        TryParseList(cell, out value, TryParseVector2Int);

    public static bool TryParseListVector3Int(ReadOnlySpan<char> cell, out List<Vector3_Int> value) =>
        TryParseList(cell, out value, TryParseVector3Int);

    public static bool TryParseListVector2Float(ReadOnlySpan<char> cell, out List<Vector2_Float> value) =>
        TryParseList(cell, out value, TryParseVector2Float);

    public static bool TryParseListVector3Float(ReadOnlySpan<char> cell, out List<Vector3_Float> value) =>
        TryParseList(cell, out value, TryParseVector3Float);

    /// <summary>The number of elements, or -1 when the cell is no list.</summary>
    public static int CountList(ReadOnlySpan<char> cell) => CountList<int>(cell, null, null);

    /// <summary>Adds the elements to the list and counts them; -1 when the cell is no list or an element fails.</summary>
    public static int CountList<T>(ReadOnlySpan<char> cell, List<T>? list, OnNewElement<T>? readElement)
    {
        if (!TryUnwrap(cell, out var elements))
        {
            return -1;
        }

        // An empty piece between two commas counts, but a comma at the end opens no further
        // element: {1,,2} counts 3 and {1,2,} counts 2.
        var count = 0;
        for (; !elements.IsEmpty; count++)
        {
            var element = TakeElement(ref elements);
            if (readElement is null)
            {
                continue;
            }

            if (!readElement(element, out var value))
            {
                return -1;
            }

            list?.Add(value);
        }

        return count;
    }

    /// <exception cref="ArgumentException">A key is given twice.</exception>
    public static bool TryParseDictionary<T>(ReadOnlySpan<char> cell, out Dictionary<string, T> value, OnNewElement<T> readValue)
    {
        // Counting first gives the capacity; the -1 of a cell that is no list becomes 0, because a
        // negative capacity throws.
        value = new Dictionary<string, T>(Math.Max(CountList(cell), 0));
        if (!TryUnwrap(cell, out var entries))
        {
            return false;
        }

        // A value without a key of its own goes under the key before it.
        var key = "";
        while (!entries.IsEmpty)
        {
            var entry = TakeElement(ref entries);
            // Each '=' ends a key and moves the entry past it, so the last one wins: a=b=5 stores
            // 5 under b. Brackets around a key stay part of it.
            for (int equals; (equals = entry.IndexOf('=')) >= 0; entry = entry[(equals + 1)..])
            {
                key = ReadText(entry[..equals]);
            }

            if (!readValue(entry, out var element))
            {
                return false;
            }

            value.Add(key, element);
        }

        return true;
    }

    /// <summary>Reads a dictionary whose values are each of the kind that they look like.</summary>
    public static bool TryParseDictionary(ReadOnlySpan<char> cell, out Dictionary<string, object> value) =>
        TryParseDictionary(cell, out value, TryParseDictionaryValue);

    public static bool TryParseDictionaryValue(ReadOnlySpan<char> text, out object value)
    {
        // The first reader that accepts the text decides the type, so the order matters. Floats
        // come before integers, which makes 5 a float and {1,2} a list of floats; nil becomes an
        // empty list of floats. The integer readers get only what the float readers refuse, such
        // as 1.x, read as 1. {1,a} ends as a list of strings, since a string element is never
        // refused.
        value = TryParseListFloat(text, out var floats) ? floats
            : TryParseListInt(text, out var integers) ? integers
            : TryParseListString(text, out var texts) ? texts
            : TryParseFloat(text, out var number) ? number
            : TryParseInt(text, out var integer) ? integer
            : TryParseBool(text, out var flag) ? flag
            : ReadText(text);
        return true;
    }

    public static bool TryParseDictionaryStringInt(ReadOnlySpan<char> cell, out Dictionary<string, int> value) =>
        TryParseDictionary(cell, out value, TryParseInt);

    public static bool TryParseDictionaryStringString(ReadOnlySpan<char> cell, out Dictionary<string, string> value) =>
        TryParseDictionary(cell, out value, TryParseString);

    private static bool TryParseList<T>(ReadOnlySpan<char> cell, out List<T> value, OnNewElement<T> readElement)
    {
        // The cell is walked twice, once to size the list and once to fill it. After a failure the
        // list holds the elements before the bad one.
        value = new List<T>(Math.Max(CountList(cell), 0));
        return CountList(cell, value, readElement) >= 0;
    }

    /// <summary>Components beyond the last one all go into it, the last winning.</summary>
    private static bool TryParseComponents<T>(ReadOnlySpan<char> cell, Span<T> components, OnNewElement<T> readComponent)
    {
        if (!TryUnwrap(cell, out var rest))
        {
            return false;
        }

        for (var i = 0; !rest.IsEmpty; i++)
        {
            var comma = rest.IndexOf(',');
            // Capping the index makes {7,8,9} read into two components give 7 and 9.
            if (!readComponent(comma < 0 ? rest : rest[..comma], out components[Math.Min(i, components.Length - 1)]))
            {
                return false;
            }

            rest = comma < 0 ? default : rest[(comma + 1)..];
        }

        return true;
    }

    private static bool TryUnwrap(ReadOnlySpan<char> cell, out ReadOnlySpan<char> inner)
    {
        // The pattern needs two characters, so a lone { does not match, and a blank outside the
        // braces makes the cell fail.
        var braced = cell is ['{', .., '}'];
        inner = braced ? cell[1..^1] : default;
        return braced || isNil(cell);
    }

    /// <summary>Takes the text up to the next comma outside braces. Quotes do not protect a comma here.</summary>
    private static ReadOnlySpan<char> TakeElement(scoped ref ReadOnlySpan<char> elements)
    {
        var end = 0;
        for (var depth = 0; end < elements.Length && (elements[end] != ',' || depth != 0); end++)
        {
            // Only a comma at depth 0 ends the element: in {1,2},3 the first comma lies at depth
            // 1, so {1,2} is taken and 3 is left.
            depth += elements[end] switch { '{' => 1, '}' => -1, _ => 0 };
        }

        var element = elements[..end];
        // The comma goes with the element. The last element has none, and the cap keeps the slice
        // from starting past the end.
        elements = elements[Math.Min(end + 1, elements.Length)..];
        return element;
    }
}
