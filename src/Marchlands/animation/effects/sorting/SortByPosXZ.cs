namespace Marchlands;

/// <summary>Sorts the renderers that were under its object when it woke by where the object stands in the siege.</summary>
public sealed class SortByPosXZ : Component
{
    public const int maxOrder = 32767;

    // The names are swapped: the first goes with z and the second with x. The siege's authored orders rely on the values.
    public const float positiveX = 5f;
    public const float positiveZ = 10f;

    public int SortOrder;

    private readonly List<Renderer> renders = [];

    public static int CalSortOrder(Vector3 position, float minZ, float minX) =>
        (int)(position.Y + (((minZ - position.Z) * 1000f) + ((minX - position.X) * 100f)));

    protected override void Created() => Node.CollectInChildren(renders);

    protected override void Tick()
    {
        SortOrder = Math.Clamp(CalSortOrder(Node.Position, positiveX, positiveZ), -maxOrder, maxOrder);
        foreach (Renderer renderer in renders)
            renderer.SortingOrder = SortOrder;
    }
}
