namespace Marchlands;

/// <summary>What the city's sprite-sheet figures share.</summary>
internal static class CityFigures
{
    /// <summary>The child that shows a figure's frames.</summary>
    public const string SpriteChild = "ani";

    /// <summary>Spares the player a load: the material that it was authored with is that of this action.</summary>
    public static void UseOwnMaterialFor(this TpSheetUvComp player, ActionFrameSt frame) =>
        player.InitMaterialRef(frame.tpMaterialPath, player.Node.Get<Renderer>()?.Material);

    public static void SetLayer(this List<Renderer> renderers, string layer)
    {
        foreach (Renderer renderer in renderers)
            renderer.SortingLayer = layer;
    }

    // Hot path.
    public static void SortAt(this List<Renderer> renderers, Vector3 position)
    {
        int order = CityUtil.GetSortingOrder(position);
        foreach (Renderer renderer in renderers)
            renderer.SortingOrder = order;
    }
}
