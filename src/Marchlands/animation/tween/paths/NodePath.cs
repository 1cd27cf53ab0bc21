namespace MarlTween;

/// <summary>One named path of the path template. Its points are sampled when it is authored and stored with it.</summary>
public sealed class NodePath : Component
{
    [Authored] public string m_pathName = "";

    /// <summary>The colour of its guide lines.</summary>
    [Authored] public Color m_pathColor = new(0f, 1f, 1f);

    [Authored] public List<Vector3> m_nodes = [Vector3.Zero, Vector3.Zero];

    /// <summary>The sampled points, which are used as they are.</summary>
    [Authored] public Vector3[] m_createNodes = [];

    /// <summary>Bounds the end node of a sub-path.</summary>
    [Authored] public int m_nodeCount;

    [Authored] public bool m_initialized;
    [Authored] public LineType m_lineType = LineType.CatmullRom;
    [Authored] public string m_initialName = "";
    [Authored] public bool m_pathVisible = true;
    [Authored] public bool m_pathLock;

    public NodePathStrategy strategy = new CatmullRomStrategy();

    /// <summary>Samples the nodes anew: an authoring step.</summary>
    public void CreateNodes() => m_createNodes = ChooseStrategy().CreateNodes([.. m_nodes]);

    /// <summary>Shows the path for this frame. A tool calls it while the path's object is selected.</summary>
    public void DrawSelected()
    {
        if (m_pathVisible && m_nodes.Count > 0)
            ChooseStrategy().DrawPath([.. m_nodes], m_pathColor);
    }

    private NodePathStrategy ChooseStrategy() => strategy = m_lineType switch
    {
        LineType.Linear => new LinearStrategy(),
        LineType.CatmullRom => new CatmullRomStrategy(),
        _ => strategy,
    };
}
