/*
 * Paints debugging labels and buttons straight away, with a painter that is held only while Draw
 * runs the overlay hooks. Label takes the next pooled layout by call order, and Button paints its
 * fill first, then its text through Label. A click needs both the press and the release inside the
 * rectangle.
 */
namespace Kiln.Ui;

/// <summary>Runs the components' overlay hooks, and paints what they ask of <see cref="Overlay"/>.</summary>
internal sealed class OverlayPass : EngineService
{
    private static readonly Color ButtonColor = new(0.1f, 0.1f, 0.1f, 0.7f);
    private static readonly Color HoverColor = new(0.3f, 0.3f, 0.3f, 0.8f);

    // By the order of the calls, which is much the same in every frame, so that a text is shaped once.
    private readonly List<TextLayout> _layouts = [];
    private UiPainter? _painter;
    private Vector2 _pressedAt;
    private int _used;

    private UiPainter Painter => _painter ?? throw new InvalidOperationException("The overlay is drawn from DrawOverlay only.");

    public void Draw(UiPainter painter)
    {
        // Updated before the hooks run and kept between frames, since Button compares it in the
        // frame of the release.
        _pressedAt = Input.PointerDown ? PointerRouter.FromTop(Input.Pointer) : _pressedAt;
        (_painter, _used) = (painter, 0);
        Engine.Current.RunOverlayPass();
        _painter = null;
    }

    public void Label(Rect rect, string text, float fontSize, Color color, bool centred)
    {
        // The pool grows only when a frame draws more texts than any frame before; _used restarts
        // at zero in Draw.
        if (_used == _layouts.Count)
        {
            _layouts.Add(new TextLayout());
        }

        TextLayout layout = _layouts[_used++];
        layout.Text = text;
        layout.Box = rect.Size;
        layout.Format = TextFormat.Default with
        {
            Size = fontSize,
            Color = color,
            Outline = 1,
            Align = centred ? TextAlign.Center : TextAlign.Left,
            VerticalAlign = centred ? TextVerticalAlign.Middle : TextVerticalAlign.Top,
        };
        Painter.Text(PaintState.Start.Shifted(rect.Min), layout);
    }

    public bool Button(Rect rect, string text, float fontSize)
    {
        bool over = rect.Contains(PointerRouter.FromTop(Input.Pointer));
        Painter.Fill(PaintState.Start, rect.Min, rect.Size, over ? HoverColor : ButtonColor);
        Label(rect, text, fontSize, Color.White, centred: true);
        return over && Input.PointerUp && rect.Contains(_pressedAt);
    }
}
