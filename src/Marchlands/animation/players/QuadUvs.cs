namespace Marchlands;

/// <summary>
/// The quad of the flipbooks, whose vertices are its lower left, upper right, lower right and upper left corners.
/// </summary>
internal static class QuadUvs
{
    public static void Write(Mesh mesh, Rect cell, bool mirrored = false)
    {
        (float left, float right) = mirrored ? (cell.XMax, cell.X) : (cell.X, cell.XMax);
        mesh.Uvs = [new(left, cell.Y), new(right, cell.YMax), new(right, cell.Y), new(left, cell.YMax)];
    }
}
