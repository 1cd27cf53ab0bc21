namespace MarlTween;

/// <summary>A uniform spline through the nodes, sampled equally often between each two of them.</summary>
public sealed class CatmullRomStrategy : NodePathStrategy
{
    /// <summary>The nodes, with a phantom point before the first and after the last.</summary>
    public static Vector3[] PathControlPointGenerator(Vector3[] nodes) => nodes[0].Near(nodes[^1])
        ? [nodes[^2], .. nodes, nodes[1]]
        : [nodes[0] + (nodes[0] - nodes[1]), .. nodes, nodes[^1] + (nodes[^1] - nodes[^2])];

    /// <summary>The point a share of the way along, where every section counts alike.</summary>
    public static Vector3 Interp(Vector3[] points, float t)
    {
        int sections = points.Length - 3;
        int i = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = (t * sections) - i;
        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (points[i], points[i + 1], points[i + 2], points[i + 3]);
        Vector3 cubic = -a + (3f * b) - (3f * c) + d;
        Vector3 square = (2f * a) - (5f * b) + (4f * c) - d;
        return 0.5f * ((cubic * (u * u * u)) + (square * (u * u)) + ((-a + c) * u) + (2f * b));
    }

    public override Vector3[] CreateNodes(Vector3[] nodes)
    {
        if (nodes.Length < 2)
            return [.. nodes];
        Vector3[] controls = PathControlPointGenerator(nodes);
        int intervals = (nodes.Length - 1) * NodePathManager.linePointCount;
        var samples = new Vector3[intervals + 1];
        for (int i = 0; i <= intervals; i++)
            samples[i] = Interp(controls, (float)i / intervals);
        return samples;
    }

    public override void DrawPath(Vector3[] nodes, Color color)
    {
        if (nodes.Length > 0)
            DrawPathHelper(nodes, color);
    }

    private void DrawPathHelper(Vector3[] nodes, Color color) => GuideLines.Show(CreateNodes(nodes), color);
}
