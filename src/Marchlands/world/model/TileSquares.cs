namespace Marchlands;

/// <summary>The squares of tiles around a large object, as offsets from the tile that holds its record.</summary>
internal static class TileSquares
{
    /// <summary>The 2 × 2 tiles that a fortress or a world boss stands on.</summary>
    public static readonly Vector2[] Footprint = Square(0, 2);

    /// <summary>The 12 × 12 tiles that a fortress claims.</summary>
    public static readonly Vector2[] Zone = Square(-5, 12);

    private static Vector2[] Square(int first, int size) =>
        [.. from x in Enumerable.Range(first, size) from y in Enumerable.Range(first, size) select new Vector2(x, y)];
}
