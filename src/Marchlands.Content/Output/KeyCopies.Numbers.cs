using System.Buffers;
using System.Runtime.CompilerServices;

namespace Marchlands.Content;

/// <summary>The key written as hex, or as a list of its bytes' numbers.</summary>
internal sealed partial class KeyCopies
{
    private const int MostDigitsOfAByte = 3;
    private const int NoNumber = -1;
    private const int LowerCase = 0x20;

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

    // A 0 that no letter or digit comes before, which a 0x or 0X makes a prefix rather than a digit.
    private static bool IsNumberStart(ReadOnlySpan<byte> text, int at) =>
        at >= 0 && text[at] == '0' && (at == 0 || !char.IsAsciiLetterOrDigit((char)text[at - 1]));

    /// <summary>
    /// Whether a list of numbers from 0 to 255 (or -128 to -1, as signed bytes are printed), between white space, commas,
    /// semicolons and quotes, holds the key: a JSON array, a Lua table, an array in code.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInNumbers(ReadOnlySpan<byte> text)
    {
        byte[] list = ArrayPool<byte>.Shared.Rent(text.Length / 2 + 1);
        try
        {
            int count = 0, number = NoNumber, digits = 0;
            bool isNegative = false;
            for (int i = 0; i <= text.Length; i++)
            {
                // Text holds few numbers, so a list begins only where a digit is found.
                if (count == 0 && number == NoNumber && !isNegative && i < text.Length)
                {
                    int next = text[i..].IndexOfAnyInRange((byte)'-', (byte)'9');
                    if (next < 0)
                        break;
                    i += next;
                }

                // The end of the text ends the list as any other letter does.
                byte letter = i < text.Length ? text[i] : (byte)0;
                if (char.IsAsciiDigit((char)letter))
                {
                    if (++digits <= MostDigitsOfAByte)
                        number = (number == NoNumber ? 0 : number * 10) + (letter - '0');
                    continue;
                }

                if (letter is (byte)'-' && number == NoNumber && !isNegative)
                {
                    isNegative = true;
                    continue;
                }

                // What ends a number that no byte can be, or anything but a separator, ends the list.
                bool isByte = digits <= MostDigitsOfAByte && (isNegative ? number is >= 1 and <= 128 : number <= byte.MaxValue);
                if (number != NoNumber && isByte)
                    list[count++] = (byte)(isNegative ? 256 - number : number);
                bool isSeparator = letter is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)',' or (byte)';'
                    or (byte)'"' or (byte)'\'';
                if (!isSeparator || (number != NoNumber && !isByte) || (isNegative && number == NoNumber))
                {
                    if (count >= _telling.Length && list.AsSpan(0, count).IndexOf(_telling) >= 0)
                        return true;
                    count = 0;
                }

                (number, digits, isNegative) = (NoNumber, 0, false);
            }

            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(list);
        }
    }
}
