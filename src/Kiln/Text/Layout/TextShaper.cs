/*
 * Cuts styled runs into pieces that share one face, splitting also where Thai begins or ends, has
 * HarfBuzz shape each piece, and appends clusters and glyphs in text order. ShapeRun finds where a
 * piece ends and hands it to ShapePiece; pictures, emojis and control characters bypass shaping
 * and become clusters without glyphs. The target's characters must be filled and its old clusters
 * and glyphs cleared beforehand, since nothing here clears them. One native buffer serves all
 * pieces, so calls must not overlap.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Kiln;

/// <summary>Turns styled characters into clusters of positioned glyphs, choosing a face for every character.</summary>
internal sealed partial class TextShaper : EngineService
{
    private const float TabWidthInEms = 1.2f;

    // Without optional ligatures every letter keeps its own caret stop and its own beat when a text is typed out.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly FontRegistry _fonts = Engine.Service<FontRegistry>();

    public MarkupParser Parser { get; } = new();

    public override void Dispose() => _buffer.Dispose();

    /// <summary>Fills <paramref name="into"/>'s clusters and glyphs from its characters.</summary>
    public void Shape(ShapedText into, IReadOnlyDictionary<uint, Emoji>? emojis)
    {
        for (int run = 0; run < into.Styled.Runs.Count; run++)
        {
            var (start, _, _, picture) = into.Styled.Runs[run];
            if (picture is null)
                ShapeRun(into, run, emojis);
            else
                into.Clusters.Add(new TextCluster { Start = start, Run = run, Picture = picture, Advance = picture.Width });
        }
    }

    private void ShapeRun(ShapedText into, int run, IReadOnlyDictionary<uint, Emoji>? emojis)
    {
        var (start, end, style, _) = into.Styled.Runs[run];
        // Cut at the run's end but not at its start, so that indexes into it are also indexes into
        // the whole text.
        var text = into.Styled.Characters[..end];
        var font = _fonts.Resolve(style.Font);
        FontFace? face = null;
        bool thai = false;
        for (int at = start, length; at < end; at += length)
        {
            // A lone surrogate decodes to the replacement character with a length of 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text[at..], out var rune, out length);
            Emoji? emoji = null;
            if (Rune.IsControl(rune) || emojis?.TryGetValue((uint)rune.Value, out emoji) == true)
            {
                ShapePiece(into, run, face, start, at);
                // A \r\n pair becomes one cluster, as does an emoji with the variation selector
                // behind it. The text stops at the run's end, so a pair split by a style change
                // stays two clusters.
                if (text[at..].StartsWith("\r\n") || (emoji is not null && text[(at + length)..].StartsWith('\uFE0F')))
                    length++;
                // The cluster's last character decides: \n and \r\n end a line, while a lone \r is
                // a space without width. A tab at size 20 advances 24.
                into.Clusters.Add(new TextCluster
                {
                    Start = at,
                    Run = run,
                    Picture = emoji,
                    Advance = emoji?.Width ?? (rune.Value == '\t' ? style.Size * TabWidthInEms : 0),
                    IsLineEnd = text[at + length - 1] == '\n',
                    IsSpace = emoji is null,
                });
                // Without a face the next character opens a new piece, and nothing is shaped
                // twice.
                face = null;
                continue;
            }

            if (face is not null && StaysWithPrevious(rune, face))
                continue;

            var next = font.FaceFor(rune.Value, style.Bold);
            // HarfBuzz guesses one script for a whole buffer, so Thai is split off even when the
            // face stays the same.
            if (next != face || LineBreaks.IsThai(rune.Value) != thai)
            {
                // The finished piece needs the old face and start, so it is shaped before they
                // move on.
                ShapePiece(into, run, face, start, at);
                (face, start, thai) = (next, at, LineBreaks.IsThai(rune.Value));
            }
        }

        ShapePiece(into, run, face, start, end);
    }

    /// <summary>A mark must be shaped together with its letter, and an invisible character needs no face of its own.</summary>
    private static bool StaysWithPrevious(Rune rune, FontFace face) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format => true,
        UnicodeCategory.NonSpacingMark => rune.Value is >= 0xFE00 and <= 0xFE0F || face.Has(rune.Value),
        _ => false,
    };

    private unsafe void ShapePiece(ShapedText into, int run, FontFace? face, int start, int end)
    {
        if (face is null)
            return;

        var text = into.Styled.Characters;
        _buffer.ClearContents();
        // Handing over the whole text with a range makes the cluster values come back as indexes
        // into the whole text.
        _buffer.AddUtf16(text, start, end - start);
        _buffer.GuessSegmentProperties();
        // Set after the guess, which may pick right to left: the layout places clusters from left
        // to right in text order.
        _buffer.Direction = Direction.LeftToRight;
        fixed (Feature* features = Features)
            ShapeBuffer(face.Shaper.Handle, _buffer.Handle, features, Features.Length);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        // From font units to UI units: at size 20 and 1000 units per em, an advance of 500 becomes
        // 10.
        float scale = into.Styled.Runs[run].Style.Size / face.UnitsPerEm;
        for (int i = 0; i < infos.Length; i++)
        {
            int at = (int)infos[i].Cluster;
            if (i == 0 || infos[i - 1].Cluster != at)
            {
                into.Clusters.Add(new TextCluster
                {
                    Start = at,
                    Run = run,
                    FirstGlyph = into.Glyphs.Count,
                    IsSpace = LineBreaks.IsSpace(text[at]),
                });
            }

            // After shaping, Codepoint holds a glyph id, and id 0 is the font's missing glyph.
            if (infos[i].Codepoint == 0)
                into.HasMissingGlyphs = true;

            // The struct must be changed inside the list. The reference is fetched after the Add,
            // which may move the list's storage.
            ref var cluster = ref CollectionsMarshal.AsSpan(into.Clusters)[^1];
            // Advance so far is the sum of the cluster's earlier glyphs, so offsets count from the
            // cluster's left edge. HarfBuzz's y points up, hence the minus.
            var offset = new Vector2(cluster.Advance + positions[i].XOffset * scale, -positions[i].YOffset * scale);
            into.Glyphs.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, offset));
            cluster.GlyphCount++;
            cluster.Advance += positions[i].XAdvance * scale;
        }
    }

    // Called directly because the managed wrapper copies the feature list on every call.
    [LibraryImport("libHarfBuzzSharp", EntryPoint = "hb_shape")]
    private static unsafe partial void ShapeBuffer(nint font, nint buffer, void* features, int featureCount);
}
