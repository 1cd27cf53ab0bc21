namespace Kiln.Ui;

/// <summary>
/// A text. Without a width it is as wide as it needs; with one it wraps; with a height too it shrinks rather than overflow.
/// Touches pass through it unless it has a listener.
/// </summary>
public class UiText : UiObject, IColored
{
    // Null while only the layout holds the characters.
    private string? _text = "";
    private Vector2 _measured;

    public override string Text
    {
        get => _text ?? TextLayout.Text;
        set
        {
            // The field keeps no more than its layout shows.
            _text = TextLayout.Bounded(value);
            TextLayout.VisibleCharacters = -1;
            TextChanged();
        }
    }

    public TextFormat Format
    {
        get => TextLayout.Format;
        set
        {
            TextLayout.Format = value;
            InvalidateSize();
        }
    }

    public Color Color
    {
        get => Format.Color;
        set => Format = Format with { Color = value };
    }

    public float FontSize
    {
        get => Format.Size;
        set => Format = Format with { Size = value };
    }

    public TextAlign Align
    {
        get => Format.Align;
        set => Format = Format with { Align = value };
    }

    /// <summary>Reads tags such as [color=#ffcc00] and [b]; other brackets stay as they are.</summary>
    public bool Markup
    {
        get => TextLayout.Markup;
        set
        {
            TextLayout.Markup = value;
            InvalidateSize();
        }
    }

    public bool SingleLine
    {
        get => TextLayout.SingleLine;
        set
        {
            TextLayout.SingleLine = value;
            InvalidateSize();
        }
    }

    /// <summary>Where a text with an automatic width wraps; 0 for nowhere.</summary>
    public float MaxWidth
    {
        get;
        set
        {
            field = value;
            InvalidateSize();
        }
    }

    /// <summary>Whether a character is shown as a box because no font has it.</summary>
    public bool HasMissingGlyphs => TextLayout.HasMissingGlyphs;

    /// <summary>
    /// Where its letters and pictures are drawn, as it is now laid out, in its own units; empty when it shows nothing. A text
    /// that shrinks to fit its box has its letters well inside that box, so this is what a reader sees of it.
    /// </summary>
    public Rect InkBounds
    {
        get
        {
            if (_text is "")
            {
                return default;
            }

            TextLayout layout = Arranged();
            Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            foreach (GlyphQuad quad in layout.Quads)
            {
                (min, max) = (Vector2.Min(min, quad.Rect.Min), Vector2.Max(max, quad.Rect.Max));
            }

            foreach (InlineImage image in layout.Images)
            {
                (min, max) = (Vector2.Min(min, image.Rect.Min), Vector2.Max(max, image.Rect.Max));
            }

            return min.X <= max.X ? Rect.FromCorners(min, max) : default;
        }
    }

    internal TextLayout TextLayout { get; } =
        new() { Format = TextFormat.Default with { VerticalAlign = TextVerticalAlign.Middle } };

    /// <summary>Sets <see cref="Text"/> without making a string, for a label that keeps changing, such as a countdown.</summary>
    public void ShowCharacters(ReadOnlySpan<char> characters)
    {
        // The subclasses lay out something other than the plain text.
        if (GetType() != typeof(UiText))
        {
            Text = characters.ToString();
            return;
        }

        _text = null;
        TextLayout.VisibleCharacters = -1;
        if (TextLayout.SetText(characters))
        {
            InvalidateSize();
        }
    }

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        if (_text is "")
        {
            return;
        }

        TextLayout layout = Arranged();
        layout.PixelScale = painter.PixelScale;
        if (layout.Size != _measured)
        {
            // The fonts have changed under it.
            _measured = layout.Size;
            InvalidateSize();
        }

        painter.Text(state, layout);
        foreach (InlineImage image in layout.Images)
        {
            if (UiPackage.FindItem(image.Url, Owner?.Item?.Package)?.Picture is { } picture)
            {
                painter.Picture(state.Shifted(image.Rect.Min), picture, image.Rect.Size);
            }
        }
    }

    internal override UiObject? Pick(Vector2 point) => ListensToTouches || Tooltip is not null ? base.Pick(point) : null;

    /// <summary>The layout, fitted to the field's present size.</summary>
    private protected virtual TextLayout Arranged()
    {
        Vector2 size = Size;

        // Half a unit to spare, so that a text measured against its maximum width wraps again as it did then.
        bool wrapsAtMost = AutoWidth && MaxWidth > 0;
        Fit(new Vector2(wrapsAtMost ? size.X + 0.5f : AutoWidth ? 0 : size.X, AutoHeight ? 0 : size.Y));
        return TextLayout;
    }

    private protected virtual void TextChanged()
    {
        if (TextLayout.Text != Text)
        {
            TextLayout.Text = Text;
            InvalidateSize();
        }
    }

    private protected override Vector2 Measure()
    {
        Fit(new Vector2(AutoWidth ? MaxWidth : Math.Max(RawSize.X, 0), AutoHeight ? 0 : Math.Max(RawSize.Y, 0)));
        return _measured = TextLayout.Size;
    }

    private void Fit(Vector2 box)
    {
        TextLayout.Box = box;
        TextLayout.Wrap = box.X > 0;
        TextLayout.Shrink = !AutoWidth && (!AutoHeight || SingleLine);
    }
}
