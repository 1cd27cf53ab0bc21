namespace Kiln;

/// <summary>A glyph's picture and its pixel offset from the pen. A glyph without ink has no texture.</summary>
internal readonly record struct AtlasGlyph(Texture? Texture, Rect Uv, Vector2 Offset, Vector2 Size);
