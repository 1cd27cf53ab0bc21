/*
 * Sets a uniform scale each tick that falls in a straight line as Z grows, reaching zero at minZ.
 */
namespace Marchlands;

/// <summary>Shrinks its object with depth.</summary>
public sealed class ScaleByAxis : Component
{
    [Authored] public float originZ;
    [Authored] public float minZ = 5f;
    [Authored] public float scaleMultiplier = 1f;

    /// <summary>
    /// With minZ 5 and multiplier 1, Z 2 gives 0.6. originZ only helps decide whether 1 is
    /// returned.
    /// </summary>
    public static float GetScale(Vector3 position, float originZ, float minZ, float scaleMultiplier) =>
        minZ - originZ <= 0f || minZ == 0f ? 1f : (minZ - position.Z) / minZ * scaleMultiplier;

    protected override void Tick() => Node.LocalScale = new Vector3(GetScale(Node.Position, originZ, minZ, scaleMultiplier));
}
