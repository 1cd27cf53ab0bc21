namespace Kiln.Ui;

/// <summary>A text with markup, links that can be clicked, and pictures in place of emoji.</summary>
public sealed class UiRichText : UiText
{
    public UiRichText() => Markup = true;

    /// <summary>A link has been clicked; the context's data is the text after "url=".</summary>
    public UiEvent LinkClicked => Event(UiEventKind.LinkClicked);

    public IReadOnlyDictionary<uint, Emoji>? Emojis
    {
        get => TextLayout.Emojis;
        set
        {
            TextLayout.Emojis = value;
            InvalidateSize();
        }
    }

    internal override UiObject? Pick(Vector2 point) =>
        Contains(point) && Arranged().LinkAt(point) is not null ? this : base.Pick(point);

    private protected override bool React(UiEventKind kind, UiEventContext context)
    {
        if (kind == UiEventKind.Clicked && Arranged().LinkAt(GlobalToLocal(context.Position)) is { } link)
        {
            context.StopPropagation();
            Raise(UiEventKind.LinkClicked, link);
        }

        return true;
    }
}
