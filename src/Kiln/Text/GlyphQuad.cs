namespace Kiln;

/// <summary>One rectangle of a laid-out text, y down. Its corner (X, Y) shows the corner (X, Y) of its Uv.</summary>
public readonly record struct GlyphQuad(Rect Rect, Rect Uv, Color32 Color, Texture Texture);
