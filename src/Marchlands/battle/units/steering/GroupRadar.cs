namespace Marchlands;

/// <summary>Finds the objects whose colliders are near its own.</summary>
public sealed class GroupRadar : Component
{
    [Authored]
    public float m_fRadius;

    /// <summary>The mask of the layers that are searched.</summary>
    [Authored]
    public int layerChecked;

    private readonly List<SceneObject> m_lisObjs = [];

    public void FreshNeighbors()
    {
        m_lisObjs.Clear();
        foreach (Collider collider in Picking.OverlapSphere(Node.Position, m_fRadius, layerChecked))
        {
            if (collider.Node != Node)
                m_lisObjs.Add(collider.Node);
        }
    }

    /// <summary>What the last <see cref="FreshNeighbors"/> found.</summary>
    public List<SceneObject> GetNeighbors() => m_lisObjs;
}
