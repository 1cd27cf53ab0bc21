using System.Buffers;

namespace Kiln;

/// <summary>Where a line may be wrapped, judged by the two characters around the place.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverStartsLine =
        SearchValues.Create("!%),.:;?]}’”…‥、。〉》」』】〕〗・ー々！％），．：；？］｝～ぁぃぅぇぉっゃゅょァィゥェォッャュョะาำๅๆฯ");

    private static readonly SearchValues<char> NeverEndsLine = SearchValues.Create("([{‘“〈《「『【〔〖（［｛￥เแโใไ");

    // Thai writes no spaces between words. Without a dictionary we wrap only where a syllable certainly starts or ends.
    private static readonly SearchValues<char> StartsThaiSyllable = SearchValues.Create("เแโใไ");
    private static readonly SearchValues<char> EndsThaiSyllable = SearchValues.Create("ะำๆฯ์");

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsThai(int c) => c is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Ideographs, kana, Hangul and their full-width signs.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <param name="beforeThat">The character before <paramref name="before"/>, or a space at the start of the text.</param>
    public static bool IsAllowed(char beforeThat, char before, char after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (IsForbidden(before, after))
            return false;

        return StandsAlone(before) || StandsAlone(after)
            || StartsThaiSyllable.Contains(after) || EndsThaiSyllable.Contains(before)
            || (before is '-' or '—' or '/' && char.IsLetter(after) && (before != '-' || char.IsLetterOrDigit(beforeThat)));
    }

    /// <summary>Places to avoid even when a word is longer than the line.</summary>
    public static bool IsForbidden(char before, char after) =>
        NeverEndsLine.Contains(before) || NeverStartsLine.Contains(after);

    private static bool StandsAlone(char c) => IsWide(c) || char.IsSurrogate(c) || c == '\uFFFC';
}
