namespace Marchlands;

/// <summary>Shaders by name: those of the common bundle first, then the engine's.</summary>
public static class ShaderMgr
{
    private const string ToolkitPrefix = "Kiln.Ui";
    private const string MobileUiPrefix = "Mobile/UI";

    private static Dictionary<string, Shader?>? shaderCache;

    public static void BuildCache(IEnumerable<Shader> shaders)
    {
        if (shaderCache is null)
            Log.Warn("ShaderMgr BuildCache is null");

        shaderCache = [];
        foreach (var shader in shaders)
        {
            var name = shader.Name;
            if (!name.StartsWith(ToolkitPrefix, StringComparison.Ordinal)
                && !name.StartsWith(MobileUiPrefix, StringComparison.Ordinal))
                shaderCache[name] = shader;
        }
    }

    /// <summary>An unknown name is logged once and stays null until the next <see cref="BuildCache"/>.</summary>
    public static Shader? Find(string name)
    {
        shaderCache ??= [];
        if (shaderCache.TryGetValue(name, out var shader))
            return shader;

        shader = Shader.Find(name);
        if (shader is null)
            Log.Error("Shader not exist: " + name);
        return shaderCache[name] = shader;
    }
}
