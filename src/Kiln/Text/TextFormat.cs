namespace Kiln;

/// <summary>How a text looks where no markup says otherwise. Lengths are in UI units, y down.</summary>
public record struct TextFormat
{
    public static TextFormat Default => new()
    {
        Size = 20,
        Color = new Color32(255, 255, 255, 255),
        OutlineColor = new Color32(0, 0, 0, 255),
        ShadowColor = new Color32(0, 0, 0, 160),
    };

    /// <summary>A name known to <see cref="Fonts"/>; null or an unknown name means the default font.</summary>
    public string? Font { get; set; }

    public float Size { get; set; }
    public Color32 Color { get; set; }
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public bool Underline { get; set; }
    public TextAlign Align { get; set; }
    public TextVerticalAlign VerticalAlign { get; set; }
    public float LetterSpacing { get; set; }
    public float LineSpacing { get; set; }

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float Outline { get; set; }

    public Color32 OutlineColor { get; set; }

    /// <summary>Zero for no shadow.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color32 ShadowColor { get; set; }
}
