namespace Kiln;

/// <summary>Shaders that are compiled together ahead of their first use, so that play does not stutter.</summary>
public sealed class ShaderSet(IReadOnlyList<Shader> shaders) : Asset
{
    public IReadOnlyList<Shader> Shaders { get; } = shaders;

    public bool IsWarm { get; private set; }

    /// <summary>Has the window compile the shaders with the next frame that it shows.</summary>
    public void WarmUp()
    {
        IsWarm = true;
        Shading.Current.ToWarmUp.UnionWith(Shaders);
    }
}
