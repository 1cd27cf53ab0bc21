namespace Marchlands;

/// <summary>Sorts the renderers that were under its object when it woke by where the object stands in the troop battle.</summary>
public sealed class SortByPos : Component
{
    public const int maxOrder = 32767;

    /// <summary>The last order worked out, before it was clamped for the renderers.</summary>
    public int SortOrder;

    private readonly List<Renderer> renders = [];

    protected override void Created() => Node.CollectInChildren(renders);

    protected override void Tick()
    {
        SortOrder = SlgDef.CalSortOrder(SlgDef.RotationAxis(Node.Position), SlgDef.borderY.X, SlgDef.borderX.Y);
        foreach (Renderer renderer in renders)
            renderer.SortingOrder = Math.Clamp(SortOrder, -maxOrder, maxOrder);
    }
}
