using System.Buffers;
using System.Buffers.Text;
using System.Runtime.CompilerServices;

namespace Marchlands.Content;

/// <summary>The key, or a text that holds it, written in base64 or base64url.</summary>
internal sealed partial class KeyCopies
{
    private const int NotALetter = -1;
    private const int Space = -2;
    private const int Quote = -3;
    private const int GroupLetters = 4;
    private const int MostOperatorLetters = 2;
    private const int MostPrefixLetters = 2;

    // Each letter's value, in both alphabets alike (a text that mixes them by chance holds no key), or what else it is.
    private static readonly sbyte[] s_letterValues = LetterValues();

    /// <summary>
    /// Whether a run of base64 letters holds the key, or (when <paramref name="looksInside"/>) a text that holds it, such as
    /// the key's file or an OpenSSH key. A run goes on through white space, commas, colons, backslashes and the quotes that
    /// join one string to the next; escapes are read where the text is read with them undone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsInBase64(ReadOnlySpan<byte> text, bool looksInside)
    {
        byte[] letters = ArrayPool<byte>.Shared.Rent(text.Length);
        try
        {
            int count = 0;
            for (int at = 0; at < text.Length;)
            {
                byte letter = text[at];
                int value = s_letterValues[letter];
                at += value == Quote ? JoinedLength(text, at) : 1;
                if (value >= 0)
                    letters[count++] = Alphabet[value];
                else if (value == NotALetter)
                {
                    if (count >= ShortestText && IsInDecoded(letters.AsSpan(0, count), looksInside))
                        return true;
                    count = 0;
                }
            }

            return count >= ShortestText && IsInDecoded(letters.AsSpan(0, count), looksInside);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(letters);
        }
    }

    // What came before the key's text in the run is unknown, so the run is decoded from each place where a group may begin.
    private bool IsInDecoded(ReadOnlySpan<byte> letters, bool looksInside)
    {
        byte[] decoded = ArrayPool<byte>.Shared.Rent(letters.Length / GroupLetters * 3 + 2);
        try
        {
            for (int first = 0; first < GroupLetters; first++)
            {
                var bytes = decoded.AsSpan(0, Decode(letters[first..], decoded));
                if (looksInside ? AreIn(bytes, looksInside: false) : bytes.IndexOf(_telling) >= 0)
                    return true;
            }

            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(decoded);
        }
    }

    private static int Decode(ReadOnlySpan<byte> letters, Span<byte> bytes)
    {
        int whole = letters.Length / GroupLetters * GroupLetters;
        Base64.DecodeFromUtf8(letters[..whole], bytes, out _, out int written, isFinalBlock: false);

        // A shorter last group gives as many whole bytes as its letters hold.
        var rest = letters[whole..];
        if (rest.Length >= 2)
            bytes[written++] = (byte)(s_letterValues[rest[0]] << 2 | s_letterValues[rest[1]] >> 4);
        if (rest.Length == 3)
            bytes[written++] = (byte)(s_letterValues[rest[1]] << 4 | s_letterValues[rest[2]] >> 2);
        return written;
    }

    /// <summary>
    /// How long a string's closing quote is, with the white space and operator (+, .., &amp; or ||) before the next string's
    /// opening quote and the prefix of its kind (b, u8, L ...); 1 where no string follows.
    /// </summary>
    private static int JoinedLength(ReadOnlySpan<byte> text, int at)
    {
        int next = AfterSpace(text, at + 1), afterOperator = next;
        while (afterOperator < text.Length && afterOperator - next < MostOperatorLetters
            && text[afterOperator] is (byte)'+' or (byte)'.' or (byte)'&' or (byte)'|')
        {
            afterOperator++;
        }

        int prefix = AfterSpace(text, afterOperator), opening = prefix;
        while (opening < text.Length && opening - prefix < MostPrefixLetters
            && (char.IsAsciiLetter((char)text[opening]) || (opening > prefix && char.IsAsciiDigit((char)text[opening]))))
        {
            opening++;
        }

        return opening < text.Length && IsQuote(text[opening]) ? opening + 1 - at : 1;
    }

    private static int AfterSpace(ReadOnlySpan<byte> text, int at)
    {
        while (at < text.Length && text[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)'\f' or (byte)'\v')
            at++;
        return at;
    }

    // Letters are kept as base64 writes them, whichever alphabet the text took.
    private static ReadOnlySpan<byte> Alphabet => "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8;

    private static bool IsQuote(byte letter) => letter is (byte)'"' or (byte)'\'' or (byte)'`';

    private static sbyte[] LetterValues()
    {
        var values = new sbyte[byte.MaxValue + 1];
        Array.Fill(values, (sbyte)NotALetter);
        for (int i = 0; i < Alphabet.Length; i++)
            values[Alphabet[i]] = (sbyte)i;
        values[' '] = values['\t'] = values['\r'] = values['\n'] = values[','] = values[':'] = Space;
        values['"'] = values['\''] = values['`'] = Quote;
        values['\\'] = Space;
        values['-'] = values['+'];
        values['_'] = values['/'];
        return values;
    }
}
