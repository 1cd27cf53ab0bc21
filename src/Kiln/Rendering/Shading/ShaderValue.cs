namespace Kiln;

/// <summary>The value of one shader input: up to four numbers, or a texture.</summary>
public readonly record struct ShaderValue(Vector4 Numbers, Texture? Texture = null);
