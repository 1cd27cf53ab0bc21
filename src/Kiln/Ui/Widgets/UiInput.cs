/*
 * Lays out, scrolls and paints an editable text, and maps the pointer to a caret index. Text holds
 * what was entered and the layout what is shown, which for a password is marks; caret indexes
 * count UTF-16 units in both. Arranged must run before the layout is measured or hit, as it hands
 * over the current room and wrapping. Presses and drags go through MoveCaret, and the next Paint
 * scrolls to the caret.
 */
namespace Kiln.Ui;

/// <summary>A text that the player edits while it has the focus.</summary>
public sealed partial class UiInput : UiText
{
    private const char PasswordMark = '•';
    private const float CaretWidth = 2;
    private const float BlinkPeriod = 1;
    private const float PlaceholderAlpha = 0.45f;
    private static readonly Color SelectionColor = new(0.25f, 0.5f, 0.9f, 0.35f);

    private readonly TextLayout _placeholder = new();
    private readonly List<Rect> _selection = [];
    private int _caret;
    /// <summary>
    /// The fixed end of the selection, whose other end is the caret; nothing is selected while they
    /// are equal.
    /// </summary>
    private int _selectionStart;
    private double _caretMovedAt;
    private Vector2 _scroll;

    public UiInput() => SingleLine = true;

    /// <summary>Shown faintly while the text is empty.</summary>
    public string Placeholder
    {
        get => _placeholder.Text;
        set => _placeholder.Text = value;
    }

    public bool Password
    {
        get;
        set
        {
            field = value;
            TextChanged();
        }
    }

    /// <summary>
    /// The most UTF-16 units that the player can enter; 0 for as many as any text lays out,
    /// <see cref="TextLayout.MostCharacters"/>.
    /// </summary>
    public int MaxLength { get; set; }

    public bool HasFocus => UiRoot.Current.Focus == this;

    /// <summary>The player has changed the text.</summary>
    public UiEvent Changed => Event(UiEventKind.Changed);

    /// <summary>The player has pressed Enter in a single line, or finished with the keyboard.</summary>
    public UiEvent Submitted => Event(UiEventKind.Submitted);

    public UiEvent FocusGained => Event(UiEventKind.FocusGained);

    public UiEvent FocusLost => Event(UiEventKind.FocusLost);

    internal UiTexture? Background { get; set; }

    internal UiTexture? FocusBackground { get; set; }

    /// <summary>Left, top, right, bottom.</summary>
    internal Vector4 Padding { get; set; }

    private Vector2 TextOrigin => new(Padding.X, Padding.Y);

    /// <summary>
    /// At least 1 by 1, however much the padding takes.
    /// </summary>
    private Vector2 Room => Vector2.Max(Size - TextOrigin - new Vector2(Padding.Z, Padding.W), Vector2.One);

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        bool focused = HasFocus;
        if ((focused ? FocusBackground ?? Background : Background) is { } background)
        {
            painter.Picture(state, background, Size);
        }

        TextLayout layout = Arranged();
        Rect caret = layout.CaretAt(_caret);
        Vector2 furthest = Vector2.Max(layout.Size - Room, Vector2.Zero);
        // Scrolls no further than it must to show the caret. With a room of 100 and no scroll, a
        // caret from 180 to 182 gives 82; moving it back to 30 then gives 30. The clamp below
        // keeps the scroll within the text.
        Vector2 showingCaret = Vector2.Min(caret.Min, Vector2.Max(_scroll, caret.Max - Room));
        _scroll = focused ? Vector2.Clamp(showingCaret, Vector2.Zero, furthest) : Vector2.Zero;
        Vector2 margin = new(CaretWidth);
        // The clip is wider than the room by the caret's width on each side, so a caret at the
        // edge is not cut off.
        PaintState inside = state.ClippedTo(TextOrigin - margin, TextOrigin + Room + margin).Shifted(TextOrigin - _scroll);
        if (focused)
        {
            layout.GetSelection(_selectionStart, _caret, _selection);
            foreach (Rect line in _selection)
            {
                painter.Fill(inside, line.Min, line.Size, SelectionColor);
            }
        }

        TextLayout shown = Text.Length > 0 ? layout : _placeholder;
        (_placeholder.Format, _placeholder.Box, _placeholder.Shrink) = (Format, Room, true);
        shown.PixelScale = painter.PixelScale;
        painter.Text(shown == layout ? inside : inside.Tinted(Color.White.WithAlpha(PlaceholderAlpha)), shown);
        // Counted from the last move, so the caret is visible for the half period right after it.
        if (focused && (Clock.Time - _caretMovedAt) % BlinkPeriod < BlinkPeriod / 2)
        {
            painter.Fill(inside, caret.Min, new Vector2(CaretWidth, caret.Height), Color);
        }
    }

    internal override UiObject? Pick(Vector2 point) => Contains(point) ? this : null;

    private protected override TextLayout Arranged()
    {
        TextLayout.Box = Room;
        TextLayout.Wrap = !SingleLine;
        return TextLayout;
    }

    private protected override Vector2 Measure() =>
        new(Padding.X + Padding.Z + (FontSize * 10), Padding.Y + Padding.W + (FontSize * TextLayout.LineHeight));

    private protected override void TextChanged()
    {
        // One mark per UTF-16 unit keeps the layout's indexes equal to those of Text. The caret
        // goes to the end, because its old index may lie beyond the new text.
        TextLayout.Text = Password ? new string(PasswordMark, Text.Length) : Text;
        MoveCaret(Text.Length, select: false);
    }

    private protected override bool React(UiEventKind kind, UiEventContext context)
    {
        if (kind is UiEventKind.Pressed or UiEventKind.Dragged)
        {
            // Undoes the shift that Paint applies, which gives the point in the layout's own
            // coordinates.
            int index = Arranged().IndexAt(GlobalToLocal(context.Position) - TextOrigin + _scroll);
            MoveCaret(index, select: kind == UiEventKind.Dragged || Input.IsHeld(Key.Shift));
        }

        return true;
    }

    private void MoveCaret(int index, bool select)
    {
        _caret = Math.Clamp(index, 0, Text.Length);

        // A password shows a mark for each half of a surrogate pair, but the caret must not split one.
        if (_caret < Text.Length && char.IsLowSurrogate(Text[_caret]) && _caret > 0)
        {
            _caret--;
        }

        // Without select, both ends meet at the caret and the selection is gone.
        _selectionStart = select ? _selectionStart : _caret;
        _caretMovedAt = Clock.Time;
    }
}
