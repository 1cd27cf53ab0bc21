namespace Kiln;

/// <summary>The place that a text keeps free for a picture. Whoever draws the text draws the picture.</summary>
public readonly record struct InlineImage(string Url, Rect Rect);
