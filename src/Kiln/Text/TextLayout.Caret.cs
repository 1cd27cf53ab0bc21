namespace Kiln;

// Indexes count the UTF-16 units of the text without its markup. A caret never stands inside a cluster.
public sealed partial class TextLayout
{
    /// <summary>The data of the link under the point, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        var line = Reach(Stage.Placed).LineAt(point.Y);
        if (point.Y < line.Top || point.Y > line.Top + line.Height)
            return null;

        foreach (var cluster in Clusters[line.First..line.End])
        {
            if (point.X >= cluster.X && point.X < cluster.X + WidthOf(cluster))
                return _shaped.StyleOf(cluster).Link;
        }

        return null;
    }

    /// <summary>The caret before a character, as a rectangle without width that is as high as its line.</summary>
    public Rect CaretAt(int index)
    {
        int cluster = Reach(Stage.Placed).ClusterAt(index);
        int row = 0;
        while (row < _lines.Count - 1 && cluster >= _lines[row].End)
            row++;
        var line = _lines[row];
        return new Rect(EdgeOf(line, cluster), line.Top, 0, line.Height);
    }

    /// <summary>The caret index nearest to the point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Reach(Stage.Placed).LineAt(point.Y);
        var clusters = Clusters;

        // The index after a line's last cluster is the start of the next line.
        int last = line.First == _lines[^1].First ? line.End : line.End - 1;
        int cluster = line.First;
        while (cluster < last && point.X > clusters[cluster].X + WidthOf(clusters[cluster]) / 2)
            cluster++;
        return _shaped.StartOf(cluster);
    }

    public int NextCaret(int index) => Reach(Stage.Shaped)._shaped.StartOf(ClusterAt(index) + 1);

    public int PreviousCaret(int index) =>
        Reach(Stage.Shaped)._shaped.StartOf(ClusterAt(Math.Min(index, _shaped.Styled.Characters.Length) - 1));

    /// <summary>Fills the list with one rectangle a line, covering the characters between two caret indexes.</summary>
    public void GetSelection(int from, int to, List<Rect> rectangles)
    {
        Reach(Stage.Placed);
        rectangles.Clear();
        int first = ClusterAt(Math.Min(from, to)), end = ClusterAt(Math.Max(from, to));
        foreach (var line in _lines)
        {
            if (Math.Max(first, line.First) >= Math.Min(end, line.End))
                continue;
            float left = EdgeOf(line, Math.Max(first, line.First));
            rectangles.Add(new Rect(left, line.Top, EdgeOf(line, Math.Min(end, line.End)) - left, line.Height));
        }
    }

    private TextLine LineAt(float y)
    {
        int row = 0;
        while (row < _lines.Count - 1 && y >= _lines[row + 1].Top)
            row++;
        return _lines[row];
    }

    private float EdgeOf(in TextLine line, int cluster)
    {
        if (cluster < line.End)
            return Clusters[cluster].X;
        return line.End == line.First ? line.Left : Clusters[line.End - 1].X + WidthOf(Clusters[line.End - 1]);
    }

    /// <summary>The cluster that holds a character; the one past the last for the end of the text.</summary>
    private int ClusterAt(int index)
    {
        int cluster = 0;
        while (cluster < _shaped.Clusters.Count && _shaped.StartOf(cluster + 1) <= index)
            cluster++;
        return cluster;
    }
}
