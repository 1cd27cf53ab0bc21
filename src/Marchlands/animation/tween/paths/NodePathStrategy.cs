namespace MarlTween;

/// <summary>A way of turning the nodes of a path into the points that are walked.</summary>
public abstract class NodePathStrategy
{
    public abstract Vector3[] CreateNodes(Vector3[] nodes);

    /// <summary>Shows the path through the nodes as guide lines, for this frame.</summary>
    public abstract void DrawPath(Vector3[] nodes, Color color);
}
