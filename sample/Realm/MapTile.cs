namespace Sample.Realm;

/// <summary>A tile of a map. On the screen, x runs down to the right and y down to the left.</summary>
public readonly record struct MapTile(int X, int Y)
{
    public MapTile Plus(int x, int y) => new(X + x, Y + y);

    public double DistanceTo(MapTile other) => DistanceTo(other.X, other.Y);

    public double DistanceTo(double x, double y) => Math.Sqrt((X - x) * (X - x) + (Y - y) * (Y - y));

    /// <summary>The tiles whose offsets from this one, on both axes, lie between the two numbers.</summary>
    public IEnumerable<MapTile> Square(int from, int to)
    {
        for (int x = from; x <= to; x++)
        {
            for (int y = from; y <= to; y++)
                yield return Plus(x, y);
        }
    }
}
