using System.Buffers;
using System.Runtime.CompilerServices;

namespace Marchlands.Content;

/// <summary>
/// The key in a string of a script, a data file or an address, whose bytes its escapes write: the text is read once more
/// with them undone, as bytes and through the readers of hex, numbers and base64.
/// </summary>
internal sealed partial class KeyCopies
{
    private const int MostDecimalEscapeDigits = 3;
    private const int MostOctalEscapeDigits = 3;
    private const int MostHexEscapeDigits = 2;
    private const int UnicodeEscapeDigits = 4;
    private const int LongUnicodeEscapeDigits = 8;
    private const int MostBracedEscapeDigits = 6;
    private const int MostReferenceDigits = 7;
    private const int MostCode = 0x10FFFF;
    private const int Octal = 8;
    private const int Decimal = 10;
    private const int Hexadecimal = 16;

    // What an escape that stands for no letter undoes to: a line break that carries a string on over lines.
    private const int NoCode = -1;

    // What begins an escape: a backslash, a percent sign, an ampersand.
    private static readonly SearchValues<byte> s_escapeStarts = SearchValues.Create("\\%&"u8);

    // The same, and the quotes where one string is joined to the next.
    private static readonly SearchValues<byte> s_escapeStartsAndQuotes = SearchValues.Create("\\%&\"'`"u8);

    /// <summary>
    /// Whether the text holds the key once its escapes are undone: \ddd (in decimal, as Lua writes it, and again in octal,
    /// as C does), \xHH, \uHHHH, \u{H...}, the letter escapes (\n, \t, \", \\, \/ ...), %HH and XML's &amp;#ddd; and
    /// &amp;#xHH;. What lies between escapes stands as its own bytes, but for what carries a string on over lines: a
    /// backslash before a line break, Lua's \z, and the quotes and operator that join one string to the next.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInUnescaped(ReadOnlySpan<byte> text, bool looksInside)
    {
        if (!text.ContainsAny(s_escapeStarts))
            return false;

        byte[] plain = ArrayPool<byte>.Shared.Rent(text.Length);
        try
        {
            int written = Unescape(text, plain, Decimal, out bool hasDigitEscapes);
            if (written >= 0 && IsInPlain(plain.AsSpan(0, written), looksInside))
                return true;
            return hasDigitEscapes && Unescape(text, plain, Octal, out _) is var inOctal and >= 0
                && IsInPlain(plain.AsSpan(0, inOctal), looksInside);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    private bool IsInPlain(ReadOnlySpan<byte> plain, bool looksInside) =>
        plain.IndexOf(_telling) >= 0 || IsInReadings(plain, looksInside);

    /// <summary>Undoes the escapes of the text, none making it longer.</summary>
    /// <param name="digitBase">How the digits after a backslash are read: in decimal or in octal.</param>
    /// <param name="hasDigitEscapes">Whether a backslash came before a digit, which the other base reads otherwise.</param>
    /// <returns>How many bytes were written; -1 where no escape was undone.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Unescape(ReadOnlySpan<byte> text, Span<byte> plain, int digitBase, out bool hasDigitEscapes)
    {
        hasDigitEscapes = false;
        bool undone = false;
        int written = 0;
        for (int at = 0; at < text.Length;)
        {
            // Most of the text is no escape, and is copied as it is up to the next one.
            int next = text[at..].IndexOfAny(s_escapeStartsAndQuotes);
            int plainLength = next < 0 ? text.Length - at : next;
            text.Slice(at, plainLength).CopyTo(plain[written..]);
            written += plainLength;
            at += plainLength;
            if (at == text.Length)
                break;

            // A string joined to the next one goes on there, whatever its prefix (b'', u8"", L"").
            if (IsQuote(text[at]))
            {
                int joined = JoinedLength(text, at);
                if (joined == 1)
                    plain[written++] = text[at];
                at += joined;
                continue;
            }

            int code;
            int length = text[at] switch
            {
                (byte)'\\' => BackslashEscape(text, at, digitBase, ref hasDigitEscapes, out code),
                (byte)'%' => NumberAt(text, at + 1, Hexadecimal, MostHexEscapeDigits, exactly: true, out code) > 0
                    ? 1 + MostHexEscapeDigits : 0,
                _ => ReferenceLength(text, at, out code),
            };
            if (length == 0)
            {
                plain[written++] = text[at++];
                continue;
            }

            if (code != NoCode)
                written += Put(code, plain[written..]);
            at += length;
            undone = true;
        }

        return undone ? written : -1;
    }

    /// <summary>How long the backslash's escape at a place is, and the code that it stands for; 0 where it is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int BackslashEscape(ReadOnlySpan<byte> text, int at, int digitBase, ref bool hasDigitEscapes, out int code)
    {
        code = 0;
        if (at + 1 == text.Length)
            return 0;
        byte letter = text[at + 1];
        if (char.IsAsciiDigit((char)letter))
        {
            hasDigitEscapes = true;
            int most = digitBase == Octal ? MostOctalEscapeDigits : MostDecimalEscapeDigits;
            int digits = NumberAt(text, at + 1, digitBase, most, exactly: false, out code);
            return digits > 0 && code <= byte.MaxValue ? 1 + digits : 0;
        }

        switch (letter)
        {
            case (byte)'\n' or (byte)'\r':
                code = NoCode;
                return letter == '\r' && at + 2 < text.Length && text[at + 2] == '\n' ? 3 : 2;
            case (byte)'z':
                code = NoCode;
                return AfterSpace(text, at + 2) - at;
            case (byte)'u' when at + 2 < text.Length && text[at + 2] == '{':
                int bracedDigits = NumberAt(text, at + 3, Hexadecimal, MostBracedEscapeDigits, exactly: false, out code);
                int closing = at + 3 + bracedDigits;
                return bracedDigits > 0 && closing < text.Length && text[closing] == '}' && code <= MostCode
                    ? closing + 1 - at : 0;
            case (byte)'x':
                int hexDigits = NumberAt(text, at + 2, Hexadecimal, MostHexEscapeDigits, exactly: false, out code);
                return hexDigits > 0 ? 2 + hexDigits : 0;
            case (byte)'u':
                return NumberAt(text, at + 2, Hexadecimal, UnicodeEscapeDigits, exactly: true, out code) > 0
                    ? 2 + UnicodeEscapeDigits : 0;
            case (byte)'U':
                // Eight digits can leave an int's range, which reads as a negative code.
                return NumberAt(text, at + 2, Hexadecimal, LongUnicodeEscapeDigits, exactly: true, out code) > 0
                    && code is >= 0 and <= MostCode ? 2 + LongUnicodeEscapeDigits : 0;
            case (byte)'\\' or (byte)'"' or (byte)'\'' or (byte)'/' or (byte)'`' or (byte)'?':
                code = letter;
                return 2;
            default:
                code = letter switch
                {
                    (byte)'n' => '\n',
                    (byte)'r' => '\r',
                    (byte)'t' => '\t',
                    (byte)'b' => '\b',
                    (byte)'f' => '\f',
                    (byte)'v' => '\v',
                    (byte)'a' => '\a',
                    _ => -1,
                };
                return code < 0 ? 0 : 2;
        }
    }

    /// <summary>The length of XML's character reference at a place, &amp;#ddd; or &amp;#xHH;, and its code; 0 where none is.</summary>
    private static int ReferenceLength(ReadOnlySpan<byte> text, int at, out int code)
    {
        code = 0;
        int digitsAt = at + 2;
        if (digitsAt >= text.Length || text[at + 1] != '#')
            return 0;
        int digitBase = Decimal;
        if ((text[digitsAt] | LowerCase) == 'x')
            (digitBase, digitsAt) = (Hexadecimal, digitsAt + 1);
        int digits = NumberAt(text, digitsAt, digitBase, MostReferenceDigits, exactly: false, out code);
        int end = digitsAt + digits;
        return digits > 0 && end < text.Length && text[end] == ';' && code <= MostCode ? end + 1 - at : 0;
    }

    /// <summary>Reads up to so many digits of a base at a place; how many it read, 0 where fewer than it needs are there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int NumberAt(ReadOnlySpan<byte> text, int at, int digitBase, int most, bool exactly, out int value)
    {
        value = 0;
        int digits = 0;
        for (; digits < most && at + digits < text.Length; digits++)
        {
            int digit = DigitValue(text[at + digits]);
            if (digit < 0 || digit >= digitBase)
                break;
            value = value * digitBase + digit;
        }

        return exactly && digits < most ? 0 : digits;
    }

    private static int DigitValue(byte letter) => s_hexDigits[letter] is var digit and not 0 ? HexValue(digit) : -1;

    /// <summary>
    /// Writes what an escape stands for: a code below 256 as that byte, as a byte string is written one letter a byte, and a
    /// higher one in UTF-8; returns how many bytes it took.
    /// </summary>
    private static int Put(int code, Span<byte> plain)
    {
        if (code <= byte.MaxValue)
        {
            plain[0] = (byte)code;
            return 1;
        }

        // By hand rather than through Rune, since an escape may name half of a surrogate pair.
        int length = code < 0x800 ? 2 : code < 0x10000 ? 3 : 4;
        for (int i = length - 1; i > 0; i--, code >>= 6)
            plain[i] = (byte)(0x80 | (code & 0x3F));
        plain[0] = (byte)((0xFF00 >> length) | code);
        return length;
    }
}
