namespace MarlTween;

/// <summary>Straight lines from node to node.</summary>
public sealed class LinearStrategy : NodePathStrategy
{
    public override Vector3[] CreateNodes(Vector3[] nodes) => nodes;

    public override void DrawPath(Vector3[] nodes, Color color) => GuideLines.Show(nodes, color);
}
