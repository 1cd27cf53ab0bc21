using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>One corner of a triangle in the draw list, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, Color color, Vector4 extra = default)
{
    public Vector3 Position = position;

    /// <summary>From the texture's bottom left.</summary>
    public Vector2 Uv = uv;

    /// <summary>Not multiplied by its alpha; red, green and blue may exceed 1.</summary>
    public Color Color = color;

    /// <summary>A mesh's tangent, or else its normal in the world.</summary>
    public Vector4 Extra = extra;
}
