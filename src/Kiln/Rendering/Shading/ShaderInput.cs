namespace Kiln;

/// <summary>A uniform that a shader declares.</summary>
/// <param name="Name">Its name in the shader and in materials.</param>
/// <param name="Size">How many floats it has, or 0 for a texture.</param>
/// <param name="Default">Its value where nothing sets it; a texture is then white.</param>
public readonly record struct ShaderInput(string Name, int Size, Vector4 Default);
