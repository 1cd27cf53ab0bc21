namespace Kiln;

/// <summary>An array of shaders to compile ahead of their use.</summary>
internal sealed class ShaderSetKind() : JsonAssetKind(typeof(ShaderSet), ".variants.json")
{
    public override Asset Read(AuthoredValue json) => new ShaderSet([.. json.As<Shader?[]>().OfType<Shader>()]);
}
