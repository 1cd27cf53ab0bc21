namespace Kiln;

/// <summary>The clusters from <see cref="First"/> up to <see cref="End"/>, and where they lie.</summary>
internal struct TextLine
{
    public int First;
    public int End;

    /// <summary>Without the spaces that hang over at a wrap.</summary>
    public float Width;

    public float Ascent;
    public float Descent;
    public float Left;
    public float Top;

    public readonly float Height => Ascent + Descent;
}
