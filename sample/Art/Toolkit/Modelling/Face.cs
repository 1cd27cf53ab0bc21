/*
 * Holds one triangle of a model and carries it through a transformation, with a separate matrix
 * for normals, since uneven scaling would otherwise tilt them off the surface.
 */
namespace Sample.Art;

/// <summary>A triangle with an outward normal at each corner.</summary>
public readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC,
    Paint Paint)
{
    internal Face Transformed(in Matrix4x4 matrix, in Matrix4x4 forNormals) => new(
        Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix),
        Turn(NormalA, forNormals), Turn(NormalB, forNormals), Turn(NormalC, forNormals), Paint);

    /// <summary>
    /// TransformNormal ignores translation; normalising undoes a change of length.
    /// </summary>
    private static Vector3 Turn(Vector3 normal, in Matrix4x4 matrix) =>
        Vector3.Normalize(Vector3.TransformNormal(normal, matrix));
}
