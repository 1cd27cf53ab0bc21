namespace Marchlands;

public static class ExtendClass
{
    /// <summary>Puts everything below an object on a render layer; the object keeps its own.</summary>
    public static void SetChildLayer(this SceneObject t, int layer)
    {
        for (int i = 0; i < t.Children.Count; i++)
        {
            t.Children[i].Layer = layer;
            t.Children[i].SetChildLayer(layer);
        }
    }
}
