namespace Kiln;

/// <summary>A shader, a way of blending and values for the shader's inputs.</summary>
public sealed class Material(Shader shader) : Asset
{
    /// <summary>Makes a material of a shader that <see cref="Shader.Find"/> knows.</summary>
    public Material(string shaderName = BuiltInShaders.Sprite)
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"There is no shader \"{shaderName}\"."))
    {
    }

    public Shader Shader { get; set; } = shader;

    public BlendMode Blend { get; set; }

    public ShaderValues Values { get; } = new();

    public Texture? MainTexture
    {
        get => Values.MainTexture;
        set => SetTexture(Shader.MainTexture, value);
    }

    public Color Color
    {
        get => GetColor(Shader.MainColor);
        set => SetColor(Shader.MainColor, value);
    }

    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, Blend = Blend };
        copy.Values.CopyFrom(Values);
        return copy;
    }

    /// <summary>Whether the material sets the property or its shader has it.</summary>
    public bool Has(string name) => Values.Has(name) || Shader.TryGetDefault(name, out _);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    /// <summary>The value that was set, else the shader's default, else zero.</summary>
    public Vector4 GetVector(string name)
    {
        if (Values.TryGet(name, out ShaderValue value))
        {
            return value.Numbers;
        }

        Shader.TryGetDefault(name, out Vector4 fallback);
        return fallback;
    }

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetColor(string name, Color value) => Values.SetColor(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetTexture(string name, Texture? texture) => Values.SetTexture(name, texture);
}
