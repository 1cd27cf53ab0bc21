namespace Marchlands;

/// <summary>
/// Gives its object's mesh renderer a sorting layer (unless empty) and an order (unless negative) at the start.
/// </summary>
public sealed class EffectMeshProps : Component
{
    [Authored] public string SortLayerName = "";
    [Authored] public int SortOrder;

    protected override void Started()
    {
        if (Node.Get<MeshRenderer>() is not { } renderer)
            return;
        if (!string.IsNullOrEmpty(SortLayerName))
            renderer.SortingLayer = SortLayerName;
        if (SortOrder >= 0)
            renderer.SortingOrder = SortOrder;
    }
}
