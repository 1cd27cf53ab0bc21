namespace Kiln;

/// <summary>What a reader takes for one character: a letter with its marks, a picture, or a line end.</summary>
internal struct TextCluster
{
    /// <summary>The index of its first character in the text without markup.</summary>
    public int Start;

    public int Run;
    public int FirstGlyph;
    public int GlyphCount;
    public float Advance;
    public Emoji? Picture;
    public bool IsLineEnd;
    public bool IsSpace;

    /// <summary>Its left edge, once the lines are placed.</summary>
    public float X;
}
