/*
 * Builds a material from JSON in steps: the shader, then the fixed settings, then the free-form
 * properties, each of which SetProperty passes to a setter picked by its JSON form.
 */
using System.Text.Json;

namespace Kiln;

internal sealed class MaterialKind() : JsonAssetKind(typeof(Material), ".material.json")
{
    public override AssetRank Rank => AssetRank.Material;

    public override Asset Read(AuthoredValue json)
    {
        json.AllowOnly("name", "shader", "blend", "texture", "color", "properties");
        // Without a shader the parameterless constructor decides which one is used.
        Shader? shader = json["shader"]?.As<Shader>();
        Material material = shader is null ? new Material() : new Material(shader);
        material.Name = json.Get("name", "");
        material.Blend = json.Get("blend", material.Blend);
        if (json["texture"] is { } texture)
            material.MainTexture = texture.As<Texture>();
        if (json["color"] is { } color)
            material.Color = color.As<Color>();
        foreach ((string name, AuthoredValue value) in json["properties"]?.Members ?? [])
            SetProperty(material, name, value);
        return material;
    }

    private static void SetProperty(Material material, string name, AuthoredValue value)
    {
        if (!material.Has(name))
            value.Flag($"the shader \"{material.Shader.Name}\" has no property {name}");

        // The value's form alone decides: 0.5 sets a float, [1, 0, 0, 1] a vector, "#ff0000" a
        // color, and any other string is a texture reference. A color written as an array is
        // therefore set as a vector.
        if (value.Kind == JsonValueKind.Number)
            material.SetFloat(name, value.As<float>());
        else if (value.Kind == JsonValueKind.Array)
            material.SetVector(name, value.As<Vector4>());
        else if (value.As<string>().StartsWith('#'))
            material.SetColor(name, value.As<Color>());
        else
            material.SetTexture(name, value.As<Texture>());
    }
}
