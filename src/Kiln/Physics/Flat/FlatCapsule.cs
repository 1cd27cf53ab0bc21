namespace Kiln;

/// <summary>An upright flat collider with round ends; a circle when it is no taller than it is wide.</summary>
public sealed class FlatCapsule : FlatCollider
{
    private const int CornersPerEnd = 13;

    [Authored]
    public Vector2 Size { get; set; } = new(0.5f, 1);

    private protected override void AddOutline(List<Vector2> corners)
    {
        float radius = Size.X / 2, reach = MathF.Max(Size.Y / 2 - radius, 0);
        for (int side = 1; side >= -1; side -= 2)
        {
            for (int i = 0; i < CornersPerEnd; i++)
            {
                (float sin, float cos) = float.SinCosPi(i / (CornersPerEnd - 1f));
                corners.Add(new Vector2(cos * radius, sin * radius + reach) * side);
            }
        }
    }
}
