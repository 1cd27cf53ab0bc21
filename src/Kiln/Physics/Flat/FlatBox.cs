/*
 * Supplies a rectangle's four corners around its middle, which `FlatCollider` then offsets and
 * carries into the world.
 */
namespace Kiln;

/// <summary>A rectangular flat collider.</summary>
public sealed class FlatBox : FlatCollider
{
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override void AddOutline(List<Vector2> corners)
    {
        Vector2 half = Size / 2;
        corners.AddRange(-half, new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y));
    }
}
