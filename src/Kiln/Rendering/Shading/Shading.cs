namespace Kiln;

/// <summary>What all shaders share: their registry, the global values and the keywords.</summary>
public sealed class Shading : EngineService
{
    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public static Shading Current => Engine.Service<Shading>();

    /// <summary>Values for the inputs that neither a renderer nor its material sets.</summary>
    public static ShaderValues Globals => Current.GlobalValues;

    /// <summary>Kept for the game to read back; every shader has one level of detail.</summary>
    public static int MaxDetail
    {
        get => Current.Detail;
        set => Current.Detail = value;
    }

    /// <summary>Shaders that wait for the window to compile them.</summary>
    public HashSet<Shader> ToWarmUp { get; } = [];

    internal ShaderValues GlobalValues { get; } = new();

    private int Detail { get; set; } = int.MaxValue;

    /// <summary>Has the keyword defined, or no longer defined, in every shader that tests it.</summary>
    public static void SetKeyword(string keyword, bool enabled) =>
        _ = enabled ? Current._keywords.Add(keyword) : Current._keywords.Remove(keyword);

    public static bool HasKeyword(string keyword) => Current._keywords.Contains(keyword);

    /// <summary>One bit for each of the shader's keywords that is enabled.</summary>
    public uint VariantOf(Shader shader)
    {
        uint variant = 0;
        for (int i = 0; i < shader.Keywords.Length; i++)
        {
            variant |= _keywords.Contains(shader.Keywords[i]) ? 1u << i : 0;
        }

        return variant;
    }

    internal Shader? FindShader(string name)
    {
        if (_shaders.TryGetValue(name, out Shader? shader) && shader.IsAlive())
        {
            return shader;
        }

        return BuiltInShaders.SourceOf(name) is { } source ? _shaders[name] = new Shader(name, source) : null;
    }

    internal void Register(Shader shader)
    {
        if (BuiltInShaders.SourceOf(shader.Name) is null)
        {
            _shaders[shader.Name] = shader;
        }
    }
}
