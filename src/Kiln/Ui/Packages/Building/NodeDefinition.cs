namespace Kiln.Ui;

/// <summary>A node of a package, read and checked.</summary>
/// <param name="used">The component that the node starts as.</param>
internal sealed class NodeDefinition(NodeKind kind, SourceValue source, UiPackageItem? used)
{
    public NodeKind Kind { get; } = kind;

    public Type Type => Kind.Type;

    public SourceValue Source { get; } = source;

    public UiPackageItem? Used { get; } = used;

    public string? Name { get; set; }

    public Setting[] Settings { get; set; } = [];

    /// <summary>A button's "page".</summary>
    public SourceValue? Link { get; set; }

    public List<PageCase> Pages { get; } = [];

    public List<NodeDefinition> Children { get; } = [];

    public List<(string Name, string[] Pages)> Controllers { get; } = [];

    public List<(TransitionDefinition Definition, SourceValue Source)> Transitions { get; } = [];

    /// <summary>The entries of "set".</summary>
    public List<(string Path, NodeDefinition Changes)> Changes { get; } = [];

    /// <summary>The node of the child that <see cref="UiComponent.Child"/> will find.</summary>
    public NodeDefinition? Find(string name) => Used?.Definition!.Find(name) ?? FindDeclared(name);

    private NodeDefinition? FindDeclared(string name) =>
        Children.Find(child => child.Name == name)
        ?? Children.Select(child => child.FindDeclared(name)).FirstOrDefault(found => found is not null);
}
