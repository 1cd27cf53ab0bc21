/*
 * Splits marked-up text into styled runs and pictures, which it appends to a StyledText that the
 * caller has cleared. Parse copies the text between brackets and offers each bracket to ReadTag,
 * which either consumes a whole tag or answers 0, so that the bracket is shown. Open and Close
 * keep the list of open tags and the current style in step: the style is the plain one with the
 * open tags applied, oldest first. This state starts anew with each Parse, so one parser can serve
 * many texts, one after the other.
 */
using System.Globalization;

namespace Kiln;

/// <summary>Reads <see cref="TextMarkup"/>. It never fails: what it does not understand is text.</summary>
internal sealed class MarkupParser
{
    private const string PictureEnd = "[/img]";
    /// <summary>
    /// A further tag is shown as text. The limit also bounds the work of Close, which goes through
    /// the whole list.
    /// </summary>
    private const int MaxOpenTags = 64;

    // Each open tag keeps the style that it produced, of which only its own attribute counts; so tags may close in any order.
    private readonly List<(Tag Tag, TextStyle Style)> _open = [];
    private TextStyle _plain;
    private TextStyle _style;

    private enum Tag
    {
        /// <summary>
        /// Open refuses it, so it never enters the list of open tags, and closing an unknown name
        /// therefore finds nothing.
        /// </summary>
        Unknown,
        Bold,
        Italic,
        Underline,
        Color,
        Size,
        Font,
        Link,
    }

    public void Parse(ReadOnlySpan<char> source, in TextStyle plain, StyledText into)
    {
        _open.Clear();
        _style = _plain = plain;
        for (int bracket; (bracket = source.IndexOf('[')) >= 0;)
        {
            // Written before the tag is read, so that it keeps the style from before the tag.
            into.Append(source[..bracket], _style);
            source = source[bracket..];
            int used = ReadTag(source, into);
            if (used == 0)
                into.Append("[", _style);
            // At least one character is consumed, so the loop ends. After a refused bracket only
            // that bracket is skipped: in "[x[b]y[/b]" the "[x" is text and the bold tag behind it
            // still counts.
            source = source[Math.Max(used, 1)..];
        }

        into.Append(source, _style);
    }

    /// <summary>Acts on the tag that the source starts with and answers its length; 0 when it is no tag.</summary>
    private int ReadTag(ReadOnlySpan<char> source, StyledText into)
    {
        // The bracket goes straight to the output and is not read again, so the escaped "[lb]b]"
        // shows as "[b]" and opens nothing.
        if (source.StartsWith(TextMarkup.LeftBracket))
        {
            into.Append("[", _style);
            return TextMarkup.LeftBracket.Length;
        }

        // The search starts behind the first bracket, hence the + 1, which also turns "not found"
        // into 0. If another left bracket comes first, this one opens no tag.
        int end = source[1..].IndexOfAny('[', ']') + 1;
        if (end == 0 || source[end] != ']')
            return 0;

        var body = source[1..end];
        var rest = source[(end + 1)..];
        if (body.StartsWith('/'))
            return Close(TagNamed(body[1..])) ? end + 1 : 0;

        // The value runs from the first equals sign, so a link's data may hold more of them.
        // "[b=]" has an empty value and counts as "[b]".
        int equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? [] : body[(equals + 1)..];
        if (name is not "img")
            return Open(TagNamed(name), value, rest) ? end + 1 : 0;

        // The url reaches to the first end tag and is not searched for markup. An empty url or a
        // bad size leaves the opening bracket as text.
        int urlLength = rest.IndexOf(PictureEnd);
        if (urlLength <= 0 || !TryReadPictureSize(value, out var size))
            return 0;
        into.AppendPicture(new Emoji(rest[..urlLength].ToString(), size.X, size.Y), _style);
        // The picture is consumed whole and never becomes an open tag. For "[img=32x24]a[/img]"
        // this is 11 + 1 + 6 = 18.
        return end + 1 + urlLength + PictureEnd.Length;
    }

    private bool Open(Tag tag, ReadOnlySpan<char> value, ReadOnlySpan<char> rest)
    {
        // A lone "[b]" is more likely an alliance's short name than the start of bold text.
        TextStyle? style = tag switch
        {
            Tag.Bold when value.IsEmpty && rest.IndexOf("[/b]") >= 0 => _style with { Bold = true },
            Tag.Italic when value.IsEmpty && rest.IndexOf("[/i]") >= 0 => _style with { Italic = true },
            Tag.Underline when value.IsEmpty && rest.IndexOf("[/u]") >= 0 => _style with { Underline = true },
            Tag.Color when TryReadColor(value, out var color) => _style with { Color = color },
            Tag.Size when TryReadLength(value, out float size) => _style with { Size = size },
            Tag.Font when !value.IsEmpty => _style with { Font = value.ToString() },
            Tag.Link when !value.IsEmpty => _style with { Link = value.ToString(), Underline = true },
            _ => null,
        };
        // Refusing changes no state, so the tag can be shown as plain text.
        if (style is null || _open.Count == MaxOpenTags)
            return false;

        _style = style.Value;
        _open.Add((tag, _style));
        return true;
    }

    private bool Close(Tag tag)
    {
        // Searches from the newest tag back, so of two open colours the inner one closes first.
        int index = _open.Count - 1;
        while (index >= 0 && _open[index].Tag != tag)
            index--;
        if (index < 0)
            return false;

        _open.RemoveAt(index);
        // The style is rebuilt rather than undone, as other open tags may set the same attribute:
        // in "[u][url=x]a[/url]b[/u]" the b stays underlined. Oldest first lets the newest colour,
        // size, font or link win.
        _style = _plain;
        foreach (var (open, made) in _open)
        {
            // The last arm stands for links, the only other tag that Open lets into the list.
            _style = open switch
            {
                Tag.Bold => _style with { Bold = true },
                Tag.Italic => _style with { Italic = true },
                Tag.Underline => _style with { Underline = true },
                Tag.Color => _style with { Color = made.Color },
                Tag.Size => _style with { Size = made.Size },
                Tag.Font => _style with { Font = made.Font },
                _ => _style with { Link = made.Link, Underline = true },
            };
        }

        return true;
    }

    /// <summary>Whether a tag's body, as far as it goes, names a tag that is read, so that it is no bracket of the text's own.</summary>
    internal static bool IsTagStart(ReadOnlySpan<char> body)
    {
        body = body.StartsWith('/') ? body[1..] : body;
        int equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        // Only the name is tested, so a tag with an unusable value also counts: "color=#F" is a
        // start, "colo" is not.
        return name is "img" || TagNamed(name) != Tag.Unknown;
    }

    private static Tag TagNamed(ReadOnlySpan<char> name) => name switch
    {
        "b" => Tag.Bold,
        "i" => Tag.Italic,
        "u" => Tag.Underline,
        "color" => Tag.Color,
        "size" => Tag.Size,
        "font" => Tag.Font,
        "url" => Tag.Link,
        _ => Tag.Unknown,
    };

    private bool TryReadPictureSize(ReadOnlySpan<char> value, out Vector2 size)
    {
        // Without a value the picture is a square as high as a line at the current size, so a
        // surrounding size tag scales it.
        size = new Vector2(_style.Size * TextLayout.LineHeight);
        int cross = value.IndexOf('x');
        return value.IsEmpty
            || (cross > 0 && TryReadLength(value[..cross], out size.X) && TryReadLength(value[(cross + 1)..], out size.Y));
    }

    /// <summary>
    /// Signs, exponents and spaces are refused, and the decimal sign is a point in any locale. The
    /// range test also drops zero, NaN and infinity.
    /// </summary>
    private static bool TryReadLength(ReadOnlySpan<char> value, out float length) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out length)
        && length is > 0 and <= TextStyle.MaxSize;

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
        {
            return false;
        }

        // Six digits lack the alpha, so they move up a byte and become opaque: "#FF8000" turns
        // into FF8000FF, which is 255, 128, 0, 255.
        if (value.Length == 7)
            rgba = (rgba << 8) | byte.MaxValue;
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}
