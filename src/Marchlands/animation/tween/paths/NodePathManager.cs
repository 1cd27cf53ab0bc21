using Marchlands;

namespace MarlTween;

/// <summary>The registry of named paths. The case of a name does not matter.</summary>
public sealed class NodePathManager : IDisposable
{
    /// <summary>The sample intervals between two nodes of a spline.</summary>
    public static readonly int linePointCount = 100;

    private const string TemplatePath = "Prefabs/Character/2DAnimation/path";

    private readonly Dictionary<string, NodePath> m_paths = new(StringComparer.Ordinal);

    /// <summary>Loads the path template, registers its paths and puts it under <paramref name="parent"/>.</summary>
    public NodePathManager(SceneObject parent) =>
        Adopt(ResFunc.ReadNow<SceneObject>(null, ResExtType.Prefab, TemplatePath, instantiate: true), parent);

    /// <summary>An empty registry.</summary>
    /// <param name="name">Not kept.</param>
    public NodePathManager(string name)
    {
    }

    public SceneObject? NodePathRoot { get; private set; }

    /// <summary>The first path of a name stays.</summary>
    public void AddPath(string name, NodePath path) => m_paths.TryAdd(name.ToLowerInvariant(), path);

    public void RemovePath(string name) => m_paths.Remove(name.ToLowerInvariant());

    /// <summary>The path's own samples, which the caller must not change.</summary>
    public Vector3[]? GetPath(string name) => Find(name)?.m_createNodes;

    public Vector3[]? GetPathReversed(string name) => GetPath(name) is { } samples ? [.. Enumerable.Reverse(samples)] : null;

    /// <summary>A copy of the samples from one node to a later one, both counted from 0.</summary>
    public Vector3[]? SubPathByNode(string name, int startIndex, int endIndex, bool isReversed)
    {
        if (Find(name) is not { } path)
            return null;
        if (path.m_nodeCount < endIndex)
        {
            Log.Error("End Node is out of the Index,please check the path or Animation");
            return null;
        }

        // The samples of a straight path are its nodes.
        int stride = path.m_lineType == LineType.Linear ? 1 : linePointCount;
        if (startIndex < 0 || startIndex > endIndex || endIndex >= path.m_nodes.Count
            || endIndex * stride >= path.m_createNodes.Length)
        {
            return null;
        }

        Vector3[] samples = path.m_createNodes[(startIndex * stride)..((endIndex * stride) + 1)];
        if (isReversed)
            Array.Reverse(samples);
        return samples;
    }

    /// <summary>An authored node; the origin when there is none.</summary>
    public Vector3 GetNode(string name, int nodeIndex)
    {
        if (!m_paths.TryGetValue(name.ToLowerInvariant(), out NodePath? path))
            Log.Error(NoSuchPath(name.ToLowerInvariant()));
        else if (nodeIndex < 0 || nodeIndex >= path.m_nodes.Count)
            Log.Error("node Index is out of Array! Are you sure you wrote it correctly?");
        else
            return path.m_nodes[nodeIndex];
        return Vector3.Zero;
    }

    /// <summary>Moves an object along a whole path, by a chain of light tweens.</summary>
    public void PathMove(SceneObject transform, string name, float speed)
    {
        if (GetPath(name) is not [var start, ..] samples)
            return;
        transform.Position = start;
        Tween? last = null;
        for (int i = 1; i < samples.Length; i++)
        {
            Tween leg = transform.TweenPosition(samples[i], Vector3.Distance(samples[i - 1], samples[i]) / speed)
                .SetEase(Ease.Linear).SetGroup(TweenGroup.Light);
            last = last?.Then(leg) ?? leg;
        }
    }

    public void Dispose()
    {
        NodePathRoot.OrNull()?.Destroy();
        NodePathRoot = null;
    }

    internal static string NoSuchPath(string name) =>
        $"No path with that name ({name}) exists! Are you sure you wrote it correctly?";

    private NodePath? Find(string name)
    {
        name = name.ToLowerInvariant();
        if (!m_paths.TryGetValue(name, out NodePath? path))
            Log.Info(NoSuchPath(name));
        return path;
    }

    private void Adopt(SceneObject? root, SceneObject parent)
    {
        if (root == null)
            return;
        ResFunc.AddLifeRef(root, TemplatePath);
        NodePathRoot = root;
        root.Name = nameof(NodePathRoot);
        foreach (NodePath path in root.Components.OfType<NodePath>().Where(path => path.Enabled))
            AddPath(path.m_pathName, path);
        root.SetParent(parent);
    }
}
