/*
 * Turns the placed lines into textured rectangles and picture places, in UI units but aligned to
 * the pixels of the screen. BuildQuads refills both lists: it asks VisibleEnd how far the text is
 * shown and has AddLayer go over the lines once each for shadow, outline and letters. The order of
 * the quads is the order to draw them in. Line places, cluster places and the shrink factor must
 * be final before it runs.
 */
namespace Kiln;

public sealed partial class TextLayout
{
    private const float UnderlineDropInEms = 0.12f;
    private const float UnderlineThicknessInEms = 0.06f;

    private readonly List<GlyphQuad> _quads = [];
    private readonly List<InlineImage> _images = [];

    private void BuildQuads()
    {
        _atlas.MakeRoom();
        // Noted after making room and before the first glyph is fetched, so that it stands for the
        // atlas these quads begin with.
        _atlasGeneration = _atlas.Generation;
        _quads.Clear();
        _images.Clear();

        // Layer by layer, so that no letter's outline covers its neighbour.
        var format = Format;
        float outline = Math.Max(0, format.Outline) * _fit;
        int end = VisibleEnd();
        // The shadow gets the outline's reach too, so it matches the outlined letters.
        if (format.ShadowOffset != Vector2.Zero)
            AddLayer(end, format.ShadowOffset * _fit, outline, format.ShadowColor);
        if (outline > 0)
            AddLayer(end, Vector2.Zero, outline, format.OutlineColor);
        AddLayer(end, Vector2.Zero, 0, null);
    }

    private int VisibleEnd()
    {
        var clusters = Clusters;
        // A negative count shows everything.
        if (VisibleCharacters < 0)
            return clusters.Length;

        int end = 0;
        // Spaces and line ends cost nothing, and a picture costs one: with a count of 2, "a b" is
        // shown whole, with 1 only the a.
        for (int left = VisibleCharacters; left > 0 && end < clusters.Length; end++)
            left -= clusters[end].IsSpace ? 0 : 1;
        return end;
    }

    /// <summary>
    /// Adds the clusters before <paramref name="end"/>; without a colour, in their own and with their pictures.
    /// </summary>
    private void AddLayer(int end, Vector2 offset, float outline, Color32? layerColor)
    {
        var clusters = Clusters;
        // Moved by whole pixels, a shadow keeps the pixel alignment of its letters.
        offset = new Vector2(Snap(offset.X), Snap(offset.Y));
        foreach (var line in _lines)
        {
            float baseline = Snap(line.Top + line.Ascent);
            for (int i = line.First; i < Math.Min(line.End, end); i++)
            {
                ref var cluster = ref clusters[i];
                var style = _shaped.StyleOf(cluster);
                var pen = new Vector2(cluster.X, baseline) + offset;
                if (cluster.Picture is { } picture)
                {
                    // Pictures appear only in the last layer, so they get neither shadow nor
                    // outline, nor an underline.
                    if (layerColor is null)
                        AddPicture(picture, pen, style.Size);
                    continue;
                }

                var color = layerColor ?? style.Color;
                if (!cluster.IsSpace)
                    AddGlyphs(cluster, style, pen, outline, color);
                // Spaces are underlined between words, but not where they hang over past the
                // line's width.
                if (style.Underline && cluster.X + WidthOf(cluster) <= line.Left + line.Width + Slack)
                    AddUnderline(pen, WidthOf(cluster), style.Size * _fit, outline, color);
            }
        }
    }

    private void AddGlyphs(in TextCluster cluster, in TextStyle style, Vector2 pen, float outline, Color32 color)
    {
        float size = style.Size * _fit;
        // Beyond the largest pixel size, glyphs are fetched smaller and stretched by the division
        // by scale below.
        float scale = Math.Min(PixelScale, GlyphKey.MaxPixelSize / size);

        // Narrow letters are spaced unevenly on whole pixels. Ideographs are not, and there are too many to keep four of each.
        bool fine = size * scale <= GlyphKey.MaxFinelyPlacedSize && !LineBreaks.IsWide(_shaped.Styled.Characters[cluster.Start]);
        for (int i = 0; i < cluster.GlyphCount; i++)
        {
            var (face, id, offset) = _shaped.Glyphs[cluster.FirstGlyph + i];
            var exact = (pen + offset * _fit) * scale;
            // With four steps, 10.3 becomes 10.25: pixel 10 and a fraction of 0.25 for the key.
            // Without fine placing it becomes 10.
            float x = fine ? MathF.Round(exact.X * GlyphKey.Steps) / GlyphKey.Steps : MathF.Round(exact.X);
            // Rounding x down keeps the fraction from 0 to below 1. The y is whole, so it needs no
            // part in the key.
            var pixel = new Vector2(MathF.Floor(x), MathF.Round(exact.Y));
            var key = GlyphKey.Of(face, id, style, size * scale, outline * scale, x - pixel.X);
            // A glyph without a texture adds no quad; its neighbours stay put, as their places are
            // already fixed.
            if (_atlas.Get(key) is not { Texture: { } texture } glyph)
                continue;

            var (corner, extent) = ((pixel + glyph.Offset) / scale, glyph.Size / scale);
            _quads.Add(new GlyphQuad(new Rect(corner.X, corner.Y, extent.X, extent.Y), glyph.Uv, color, texture));
        }
    }

    private void AddUnderline(Vector2 pen, float width, float size, float outline, Color32 color)
    {
        // At least one pixel thick, so that it does not vanish at small sizes.
        float thickness = Math.Max(1 / PixelScale, Snap(size * UnderlineThicknessInEms));
        // The outline widens it only up and down, so the pieces of neighbouring clusters meet
        // without overlapping. At size 20, one pixel a unit and an outline of 2, it starts at the
        // baseline and is 5 high.
        var rect = new Rect(pen.X, pen.Y + Snap(size * UnderlineDropInEms) - outline, width, thickness + 2 * outline);
        _quads.Add(new GlyphQuad(rect, GlyphPage.SolidUv, color, _atlas.CurrentTexture));
    }

    private void AddPicture(Emoji picture, Vector2 pen, float fontSize)
    {
        // Takes the unshrunk font size, unlike AddUnderline, and applies the factor once here. The
        // centre matches the one Grow reserves room for.
        float top = pen.Y - (fontSize * MiddleInEms + picture.Height / 2) * _fit;
        _images.Add(new InlineImage(picture.Url, new Rect(Snap(pen.X), Snap(top), picture.Width * _fit, picture.Height * _fit)));
    }

    private float Snap(float length) => MathF.Round(length * PixelScale) / PixelScale;
}
