namespace Sample.Art;

/// <summary>Edges of a diamond tile, as seen on the screen.</summary>
[Flags]
public enum TileEdges
{
    None = 0,
    UpperLeft = 1,
    UpperRight = 2,
    LowerLeft = 4,
    LowerRight = 8,
}
