namespace Kiln;

/// <summary>A text as one endless line of clusters, before it is wrapped. Reused from text to text.</summary>
internal sealed class ShapedText
{
    public StyledText Styled { get; } = new();
    public List<TextCluster> Clusters { get; } = [];
    public List<ShapedGlyph> Glyphs { get; } = [];
    public bool HasMissingGlyphs { get; set; }

    public void Clear()
    {
        Styled.Clear();
        Clusters.Clear();
        Glyphs.Clear();
        HasMissingGlyphs = false;
    }

    public TextStyle StyleOf(in TextCluster cluster) => Styled.Runs[cluster.Run].Style;

    /// <summary>The character index at which a cluster starts; the text's length for the one past the last.</summary>
    public int StartOf(int cluster) => cluster < Clusters.Count ? Clusters[cluster].Start : Styled.Characters.Length;
}
