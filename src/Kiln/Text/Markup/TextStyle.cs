namespace Kiln;

/// <summary>What markup can change from one character to the next.</summary>
internal record struct TextStyle(string? Font, float Size, Color32 Color, bool Bold, bool Italic, bool Underline, string? Link)
{
    /// <summary>Keeps absurd sizes, which may come from another player's text, out of the layout.</summary>
    public const float MaxSize = 512;

    public static TextStyle Of(in TextFormat format)
    {
        float size = format.Size > 0 ? Math.Min(format.Size, MaxSize) : TextFormat.Default.Size;
        return new TextStyle(format.Font, size, format.Color, format.Bold, format.Italic, format.Underline, null);
    }
}
