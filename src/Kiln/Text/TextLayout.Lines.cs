/*
 * Wraps the shaped clusters into lines and gives lines and clusters their places. PlaceLines has
 * BreakLines choose the line ends, repeats that at smaller factors while the text must shrink, and
 * only then aligns the result. AddLine and Grow measure each line and add it to the total size.
 * The clusters must be shaped first, and their X holds only after PlaceLines.
 */
using System.Runtime.InteropServices;

namespace Kiln;

public sealed partial class TextLayout
{
    private const float AscentInEms = 1f;
    private const float DescentInEms = LineHeight - AscentInEms;

    /// <summary>Half the height of a capital: pictures are centred on it.</summary>
    private const float MiddleInEms = 0.35f;

    /// <summary>
    /// From 1 down in steps of 0.04, the 13th attempt stops at this limit, even if the text still
    /// overflows.
    /// </summary>
    private const float SmallestFit = 0.5f;
    private const float FitStep = 0.04f;

    /// <summary>Keeps a box that was sized from <see cref="Size"/> from wrapping by a rounding error.</summary>
    private const float Slack = 0.01f;

    private readonly List<TextLine> _lines = [];
    private Vector2 _size;

    /// <summary>The factor on every length that <see cref="Shrink"/> arrived at.</summary>
    private float _fit = 1;

    /// <summary>
    /// A side of the box that is zero or less sets no limit.
    /// </summary>
    private bool Overflows => (Box.X > 0 && _size.X > Box.X + Slack) || (Box.Y > 0 && _size.Y > Box.Y + Slack);

    /// <summary>
    /// Clusters without an advance, such as line ends, get no letter spacing either.
    /// </summary>
    private float WidthOf(in TextCluster cluster) =>
        cluster.Advance == 0 ? 0 : (cluster.Advance + Format.LetterSpacing) * _fit;

    private void PlaceLines()
    {
        _fit = 1;
        BreakLines();
        // Lines are broken anew for each factor, since smaller letters let more clusters into a
        // line.
        while (Shrink && Overflows && _fit > SmallestFit)
        {
            _fit = Math.Max(SmallestFit, _fit - FitStep);
            BreakLines();
        }

        var format = Format;
        // Without a box width, lines are aligned within the widest one.
        float width = Box.X > 0 ? Box.X : _size.X;
        float top = Box.Y > 0 ? (Box.Y - _size.Y) * (int)format.VerticalAlign / 2 : 0;
        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
        {
            line.Top = top;
            // In a box of 100, a line of 60 starts at 0, 20 or 40 for left, center and right.
            line.Left = (width - line.Width) * (int)format.Align / 2;
            top += line.Height + format.LineSpacing * _fit;
            float x = line.Left;
            foreach (ref var cluster in Clusters[line.First..line.End])
            {
                cluster.X = x;
                x += WidthOf(cluster);
            }
        }
    }

    private void BreakLines()
    {
        _lines.Clear();
        // AddLine adds a spacing with each line, so starting one below zero leaves gaps only
        // between lines: two lines of 26 with spacing 4 make 56.
        _size = new Vector2(0, -Format.LineSpacing * _fit);
        var clusters = Clusters;
        var text = _shaped.Styled.Characters;
        float limit = Wrap && !SingleLine && Box.X > 0 ? Box.X + Slack : float.PositiveInfinity;
        // The line's first cluster, the last proper place to wrap, and the last that is merely not
        // forbidden. Each place is the index of the cluster that would open the next line.
        int first = 0, good = 0, bearable = 0;
        float x = 0;
        for (int i = 0; i < clusters.Length; i++)
        {
            if (i > first)
            {
                int at = clusters[i].Start;
                char before = text[at - 1], after = text[at];

                // Only a hyphen inside a word wraps: the dashes that open an option or a sign stay with what follows.
                if (LineBreaks.IsAllowed(at > 1 ? text[at - 2] : ' ', before, after))
                    good = i;
                else if (!LineBreaks.IsForbidden(before, after))
                    bearable = i;
            }

            x += WidthOf(clusters[i]);
            // Spaces hang over instead of wrapping, and a line keeps at least one cluster, however
            // wide, so the loop moves on.
            bool wraps = x > limit && i > first && !clusters[i].IsSpace;
            if (!wraps && !(clusters[i].IsLineEnd && !SingleLine))
                continue;

            int end = !wraps ? i + 1 : good > first ? good : bearable > first ? bearable : i;
            AddLine(first, end, wraps);
            first = good = bearable = end;
            // Goes back to the break, so that clusters behind it are measured again for the next
            // line. With "ab cd" at 10 a cluster and a limit of 45, d overflows, the break falls
            // before c, and c is counted anew.
            i = end - 1;
            x = 0;
        }

        // Added even when empty, so there is at least one line, and a text ending in a line end
        // has a last line for the caret.
        AddLine(first, clusters.Length, false);
    }

    private void AddLine(int first, int end, bool wrapped)
    {
        var clusters = Clusters;
        var line = new TextLine { First = first, End = end };
        // Only the measured part shrinks; line.End still holds the hanging spaces.
        while (wrapped && end > first + 1 && clusters[end - 1].IsSpace)
            end--;

        // An empty line has no cluster to take its height from, so the format's size gives it one.
        if (first == end)
            Grow(ref line, TextStyle.Of(Format).Size, null);
        foreach (ref var cluster in clusters[first..end])
        {
            line.Width += WidthOf(cluster);
            Grow(ref line, _shaped.StyleOf(cluster).Size, cluster.Picture);
        }

        _lines.Add(line);
        _size = new Vector2(Math.Max(_size.X, line.Width), _size.Y + line.Height + Format.LineSpacing * _fit);
    }

    private void Grow(ref TextLine line, float fontSize, Emoji? picture)
    {
        // A picture of height 40 at size 20 reaches 20 + 7 = 27 above the baseline and 20 - 7 = 13
        // below it.
        float half = (picture?.Height ?? 0) / 2;
        line.Ascent = Math.Max(line.Ascent, Math.Max(fontSize * AscentInEms, half + fontSize * MiddleInEms) * _fit);
        line.Descent = Math.Max(line.Descent, Math.Max(fontSize * DescentInEms, half - fontSize * MiddleInEms) * _fit);
    }
}
