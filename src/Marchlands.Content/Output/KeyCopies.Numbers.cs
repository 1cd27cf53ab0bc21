using System.Buffers;
using System.Runtime.CompilerServices;

namespace Marchlands.Content;

/// <summary>The key written as hex, or as a list of its bytes' numbers.</summary>
internal sealed partial class KeyCopies
{
    private const int MostDigitsOfAByte = 3;
    private const int NoNumber = -1;
    private const int LowerCase = 0x20;

    // No type that a byte is cast to is longer.
    private const int MostCastLetters = 24;

    // What each byte is to a list of numbers: a digit, a letter, the opening of a cast, or any other sign.
    private const byte OtherSign = 0;
    private const byte Digit = 1;
    private const byte Letter = 2;
    private const byte Opening = 3;

    private static readonly byte[] s_numberSigns = [.. Enumerable.Range(0, byte.MaxValue + 1).Select(letter =>
        char.IsAsciiDigit((char)letter) ? Digit : char.IsAsciiLetter((char)letter) ? Letter : letter == '(' ? Opening : OtherSign)];

    // Each hex digit in lower case, and zero for every other letter.
    private static readonly byte[] s_hexDigits = [.. Enumerable.Range(0, byte.MaxValue + 1)
        .Select(letter => char.IsAsciiHexDigit((char)letter) ? (byte)(letter | LowerCase) : (byte)0)];

    /// <summary>
    /// Whether the hex digits of the text, in lower case and with whatever lies between them left out (white space,
    /// colons, commas, quotes, \x, the 0x that begins a number, a string concatenation), spell the key.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInHex(ReadOnlySpan<byte> text)
    {
        byte[] digits = ArrayPool<byte>.Shared.Rent(text.Length);
        try
        {
            int count = 0;
            for (int i = 0; i < text.Length; i++)
            {
                byte digit = s_hexDigits[text[i]];
                if (digit != 0)
                    digits[count++] = digit;
                else if ((text[i] | LowerCase) == 'x' && IsNumberStart(text, i - 1) && i + 1 < text.Length
                    && s_hexDigits[text[i + 1]] != 0)
                {
                    count--;
                }
            }

            return digits.AsSpan(0, count).IndexOf(_tellingHex) >= 0;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(digits);
        }
    }

    // A hex digit already in lower case.
    private static int HexValue(byte digit) => digit <= '9' ? digit - '0' : digit - 'a' + Decimal;

    // A 0 that no letter or digit comes before, which a 0x or 0X makes a prefix rather than a digit.
    private static bool IsNumberStart(ReadOnlySpan<byte> text, int at) =>
        at >= 0 && text[at] == '0' && (at == 0 || !char.IsAsciiLetterOrDigit((char)text[at - 1]));

    /// <summary>
    /// Whether a list of numbers from 0 to 255 (or -128 to -1, as signed bytes are printed), in decimal or after 0x, holds the
    /// key: a JSON array, a Lua table, an array in code, bytes between colons, slashes or bars. Any signs but letters and
    /// digits may lie between the numbers, and casts such as (byte) too. A list that gives each byte after its index or
    /// key, as a keyed table does, holds it as every other number.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInNumbers(ReadOnlySpan<byte> text)
    {
        byte[] list = ArrayPool<byte>.Shared.Rent(text.Length / 2 + 1);
        try
        {
            int count = 0;
            for (int at = 0; at < text.Length;)
            {
                // Text holds few numbers, so a list begins only where a digit is found.
                if (count == 0)
                {
                    int next = text[at..].IndexOfAnyInRange((byte)'0', (byte)'9');
                    if (next < 0)
                        break;
                    at += next;
                }

                int number = ByteAt(text, at, out at);
                if (number != NoNumber)
                    list[count++] = (byte)number;
                while (at < text.Length && s_numberSigns[text[at]] is var sign and not (Digit or Letter))
                    at = sign == Opening && CastEnd(text, at) is var afterCast and > 0 ? afterCast : at + 1;

                // A number that no byte can be, or a letter, ends the list.
                if (number == NoNumber || at == text.Length || s_numberSigns[text[at]] != Digit)
                {
                    if (count >= _telling.Length && Holds(list.AsSpan(0, count)))
                        return true;
                    count = 0;
                }
            }

            return count >= _telling.Length && Holds(list.AsSpan(0, count));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(list);
        }
    }

    /// <summary>
    /// The byte that the number at a place is (its sign, where a minus comes right before it after no digit, and a 0x
    /// that begins it, included), or <see cref="NoNumber"/>; and where it ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ByteAt(ReadOnlySpan<byte> text, int at, out int end)
    {
        int value = 0;
        end = at;
        if (text[at] == '0' && IsNumberStart(text, at) && at + 2 < text.Length && (text[at + 1] | LowerCase) == 'x'
            && s_hexDigits[text[at + 2]] != 0)
        {
            for (end = at + 2; end < text.Length && s_hexDigits[text[end]] is var digit and not 0; end++)
                value = Math.Min(value * Hexadecimal + HexValue(digit), byte.MaxValue + 1);
        }
        else
        {
            for (; end < text.Length && s_numberSigns[text[end]] == Digit; end++)
            {
                if (end - at < MostDigitsOfAByte)
                    value = value * Decimal + (text[end] - '0');
            }

            if (end - at > MostDigitsOfAByte)
                return NoNumber;
        }

        bool isNegative = at > 0 && text[at - 1] == '-' && (at == 1 || s_numberSigns[text[at - 2]] != Digit);
        return isNegative ? (value is >= 1 and <= 128 ? 256 - value : NoNumber)
            : value <= byte.MaxValue ? value : NoNumber;
    }

    /// <summary>Where a cast that opens at a place ends, such as (byte), (sbyte), (uint8_t) or (unsigned char); 0 where none does.</summary>
    private static int CastEnd(ReadOnlySpan<byte> text, int at)
    {
        int end = at + 1;
        while (end < text.Length && end - at <= MostCastLetters
            && (s_numberSigns[text[end]] is Digit or Letter || text[end] is (byte)'_' or (byte)' '))
        {
            end++;
        }

        var type = text[(at + 1)..end].Trim((byte)' ');
        return end < text.Length && text[end] == ')' && !type.IsEmpty && s_numberSigns[type[0]] == Letter ? end + 1 : 0;
    }

    /// <summary>Whether a list holds the key, as it stands or as every other number.</summary>
    private bool Holds(ReadOnlySpan<byte> list)
    {
        if (list.IndexOf(_telling) >= 0)
            return true;
        if (list.Length < 2 * _telling.Length)
            return false;

        byte[] half = ArrayPool<byte>.Shared.Rent(list.Length / 2 + 1);
        try
        {
            for (int first = 0; first < 2; first++)
            {
                int count = 0;
                for (int i = first; i < list.Length; i += 2)
                    half[count++] = list[i];
                if (half.AsSpan(0, count).IndexOf(_telling) >= 0)
                    return true;
            }

            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(half);
        }
    }
}
