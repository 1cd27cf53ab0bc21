namespace Kiln;

/// <summary>A glyph and its offset from its cluster's place on the baseline, y down.</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, Vector2 Offset);
