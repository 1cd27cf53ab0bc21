namespace Kiln;

/// <summary>A run of batches that go to one place: one camera's picture, or an overlay.</summary>
public struct DrawPass
{
    /// <summary>Null for the screen.</summary>
    public RenderTarget? Target;
    public PixelBox Viewport;

    /// <summary>What the viewport is filled with first, if anything.</summary>
    public Color? Background;

    /// <summary>Whether a batch writes depth, so that it must be cleared first.</summary>
    public bool UsesDepth;

    /// <summary>Whether a batch draws a mask, so that the masks must be cleared first.</summary>
    public bool UsesMasks;
    public int FirstBatch;
    public int BatchCount;
}
