namespace Kiln;

/// <summary>A component that cameras draw. A subclass says how large it is and adds its geometry, in world space.</summary>
public abstract class Renderer : Component
{
    internal const int NoSlot = -1;

    private string _sortingLayer = SortingLayers.Default;
    private Material? _ownMaterial;
    private ShaderValues? _overrides;

    /// <summary>The name of the sorting layer; a name that is no layer's reads back as "Default".</summary>
    [Authored]
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            SortingRank = SortingLayers.RankOf(value);
            _sortingLayer = SortingRank == 0 ? SortingLayers.Default : value;
        }
    }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Added to the depth when renderers of one layer and order are sorted: less is more in front.</summary>
    [Authored]
    public float SortingOffset { get; set; }

    /// <summary>The material, which other renderers may share; null draws with the plain sprite shader.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>The material, after it has been replaced by a copy that only this renderer has.</summary>
    public Material OwnMaterial => Material is not null && Material == _ownMaterial
        ? Material
        : Material = _ownMaterial = Material?.Copy() ?? new Material();

    /// <summary>Values that hold over the material's, for this renderer only.</summary>
    public ShaderValues Overrides => _overrides ??= new ShaderValues();

    /// <summary>Whether it was in view in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The upright box in the world around what it draws.</summary>
    public virtual Bounds Bounds => LocalBounds.Transform(Node.LocalToWorld);

    internal int SortingRank { get; private set; }

    internal int Slot { get; set; } = NoSlot;

    internal bool IsRegistered => Slot != NoSlot;

    internal bool IsSeen { get; set; }

    internal int EmbeddedStamp { get; set; }

    /// <summary>
    /// The box around what it draws, in its object's space. One that lives in the world overrides Bounds instead.
    /// </summary>
    protected virtual Bounds LocalBounds => default;

    internal void DrawInto(DrawList list, in DrawView view) => Draw(list, view);

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        IReadOnlyList<Component> components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Notify(visible ? Hooks.BecameVisible : Hooks.BecameInvisible);
        }
    }

    /// <summary>Calls <see cref="UseMaterial"/> or <see cref="DrawList.Use"/>, then adds geometry in world space.</summary>
    protected abstract void Draw(DrawList list, in DrawView view);

    /// <summary>Draws what follows with this renderer's material and overrides; answers the colour to multiply in.</summary>
    protected Color UseMaterial(DrawList list, Texture? texture = null) => list.Use(texture, Material, _overrides);

    /// <summary>An override must call this one.</summary>
    protected override void Activated() => RenderService.Current.Add(this);

    /// <summary>An override must call this one.</summary>
    protected override void Deactivated()
    {
        if (IsRegistered)
        {
            RenderService.Current.Remove(this);
        }

        IsSeen = false;
        SetVisible(false);
    }
}
