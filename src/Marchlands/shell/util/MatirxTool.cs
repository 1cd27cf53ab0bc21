namespace Marchlands;

public static class MatirxTool
{
    /// <summary>Whether a world point lies inside the camera's view volume, its faces included.</summary>
    public static bool IsPositionInView(Camera cam, Vector3 gpos)
    {
        var clip = Vector4.Transform(gpos, cam.CullingMatrix);
        return MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && MathF.Abs(clip.Z) <= clip.W;
    }
}
