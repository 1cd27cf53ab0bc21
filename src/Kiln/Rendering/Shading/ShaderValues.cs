namespace Kiln;

/// <summary>Shader inputs by name: those of a material, a renderer's overrides of them, or the global ones.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, ShaderValue> _values = new(StringComparer.Ordinal);

    // Every renderer asks for these three in every frame, so they are also kept outside the table.
    internal Texture? MainTexture { get; private set; }

    internal Vector4? MainColor { get; private set; }

    internal Vector4? TintColor { get; private set; }

    public bool Has(string name) => _values.ContainsKey(name);

    public bool TryGet(string name, out ShaderValue value) => _values.TryGetValue(name, out value);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value) => Set(name, new ShaderValue(value));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetTexture(string name, Texture? texture) => Set(name, new ShaderValue(default, texture));

    public void Set(string name, ShaderValue value)
    {
        _values[name] = value;
        switch (name)
        {
            case Shader.MainTexture:
                MainTexture = value.Texture;
                break;
            case Shader.MainColor:
                MainColor = value.Numbers;
                break;
            case Shader.TintColor:
                TintColor = value.Numbers;
                break;
        }
    }

    public void Clear()
    {
        _values.Clear();
        (MainTexture, MainColor, TintColor) = (null, null, null);
    }

    /// <summary>Makes these values the same as the others.</summary>
    public void CopyFrom(ShaderValues others)
    {
        if (others == this)
        {
            return;
        }

        Clear();
        foreach ((string name, ShaderValue value) in others._values)
        {
            Set(name, value);
        }
    }
}
