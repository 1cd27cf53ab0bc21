namespace Kiln;

/// <summary>Shared data that scene objects refer to: a texture, a material, a template, a sound.</summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Called once, when the asset is destroyed, to let go of what it holds.</summary>
    protected virtual void Released()
    {
    }

    private protected sealed override void TearDown() => Released();
}
