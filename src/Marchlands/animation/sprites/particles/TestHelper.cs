using static GameFramework.SpriteAnim.DIRCTION_INDEX_ENUM;

namespace GameFramework.SpriteAnim;

/// <summary>The direction provider of a view that looks along +z. Its diagonals are a little wider than its axes.</summary>
public sealed class TestHelper : Interface_AnimSpriteSupportTemplate
{
    public const float DEGREE_THRESHOLD = 25f;
    public static readonly float COS_THRESHOLD = MathF.Cos(float.DegreesToRadians(DEGREE_THRESHOLD));

    private static readonly Vector2 s_diagonal = Vector2.Normalize(Vector2.One);

    public int GetDirectionIndex(Vector3 direction)
    {
        (float x, float z) = (direction.X, direction.Z);
        if (x == 0f && z == 0f)
            return (int)RIGHT_DOWN;

        // Folded into one quadrant, all four diagonals are the same.
        var folded = new Vector2(MathF.Abs(x), MathF.Abs(z));
        if (Vector2.Dot(folded, s_diagonal) > COS_THRESHOLD)
            return (int)(z < 0f || (z == 0f && x < 0f) ? (x < 0f ? LEFT_DOWN : RIGHT_DOWN) : (x > 0f ? RIGHT_UP : LEFT_UP));
        return (int)(folded.X > folded.Y ? (x < 0f ? LEFT : RIGHT) : (z < 0f ? DOWN : UP));
    }

    public Material GetMaterial() => new(SpriteParticleSystemManager.shaderString);

    public Vector3 GetBillBoardRotation() => new(100f, 1f, 100f);
}
