/*
 * Reads single numbers, flags and texts, both for whole cells and as the element readers of lists,
 * vectors and dictionaries. The integer readers share one digit loop and differ in the sign and
 * limit that they allow. A number that fails gives false and 0, while an empty cell passes as 0,
 * since it has no character to refuse.
 */
namespace Marchlands;

// Cells are taken as they stand: no blank is trimmed, there are no exponents, and escapes are not translated.
public static partial class LuaConfigParser
{
    public static bool isNil(ReadOnlySpan<char> cell) => cell is "nil";

    public static bool TryParseInt(ReadOnlySpan<char> cell, out int value)
    {
        // The limit applies to the magnitude, so the range is -2147483647 to 2147483647. A
        // fraction is cut toward zero: -3.9 gives -3.
        var parsed = TryParseDigits(WithoutSign(cell), int.MaxValue, out var magnitude);
        value = (int)(cell is ['-', ..] ? -magnitude : magnitude);
        return parsed;
    }

    public static bool TryParseUint(ReadOnlySpan<char> cell, out uint value)
    {
        // A sign stays in the text and fails as a non-digit; 2147483647 is the largest value
        // accepted.
        var parsed = TryParseDigits(cell, int.MaxValue, out var magnitude);
        value = (uint)magnitude;
        return parsed;
    }

    /// <summary>Unlike an int, a long takes no sign.</summary>
    public static bool TryParseLong(ReadOnlySpan<char> cell, out long value) => TryParseDigits(cell, long.MaxValue, out value);

    public static bool TryParseFloat(ReadOnlySpan<char> cell, out float value)
    {
        value = 0;
        var sum = 0f;
        var scale = 1f;
        var inFraction = false;
        foreach (var character in WithoutSign(cell))
        {
            if (character == '.')
            {
                inFraction = true;
            }
            else if (!char.IsAsciiDigit(character))
            {
                return false;
            }
            else if (inFraction)
            {
                // Each digit weighs a tenth of the one before: 1.25 sums 1 + 0.2 + 0.05.
                scale /= 10;
                sum += scale * (character - '0');
            }
            else
            {
                sum = sum * 10 + (character - '0');
            }
        }

        value = cell is ['-', ..] ? -sum : sum;
        return true;
    }

    public static bool TryParseBool(ReadOnlySpan<char> cell, out bool value)
    {
        value = cell is "true";
        return value || cell is "false";
    }

    public static bool TryParseString(ReadOnlySpan<char> cell, out string value)
    {
        value = ReadText(cell);
        return true;
    }

    /// <summary>
    /// Only the outer quotes go, so a quoted nil stays the word nil, while the bare one becomes
    /// empty.
    /// </summary>
    private static string ReadText(ReadOnlySpan<char> cell) => cell switch
    {
        "nil" => "",
        ['"', .. var inner, '"'] => inner.ToString(),
        _ => cell.ToString(),
    };

    private static ReadOnlySpan<char> WithoutSign(ReadOnlySpan<char> cell) => cell is ['+' or '-', .. var rest] ? rest : cell;

    /// <summary>Reads digits up to the end or a '.', whose fraction is dropped.</summary>
    private static bool TryParseDigits(ReadOnlySpan<char> cell, long limit, out long value)
    {
        value = 0;
        var sum = 0UL;
        foreach (var character in cell)
        {
            if (character == '.')
            {
                break;
            }

            // Tested before the multiplication: sum is then at most 922337203685477580, so ten
            // times that plus 9 still fits a ulong, and the limit test after the loop can judge
            // it.
            if (!char.IsAsciiDigit(character) || sum > long.MaxValue / 10)
            {
                return false;
            }

            sum = sum * 10 + (uint)(character - '0');
        }

        if (sum > (ulong)limit)
        {
            return false;
        }

        value = (long)sum;
        return true;
    }
}
