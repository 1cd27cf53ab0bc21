/*
 * Draws a texture tinted, mirrored or partly filled, and works out the size an image takes by
 * itself. Paint builds one state from origin, tint and flip, and the fill method then narrows the
 * picture, clips it or draws a sector. A subclass can call the second Paint with an origin and
 * size of its own.
 */
namespace Kiln.Ui;

/// <summary>A picture of a package, stretched by its nine-slice border when it has one.</summary>
public class UiImage : UiObject, IColored
{
    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public UiFill FillMethod { get; set; }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        // Math.Clamp lets NaN through, so it is turned into 0 first.
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public bool FlipX { get; set; }

    public UiTexture? Texture
    {
        get;
        internal set
        {
            field = value;
            InvalidateSize();
        }
    }

    internal override void Paint(UiPainter painter, in PaintState state) => Paint(painter, state, Vector2.Zero, Size);

    private protected void Paint(UiPainter painter, in PaintState state, Vector2 origin, Vector2 size)
    {
        if (Texture is null || FillAmount <= 0)
        {
            return;
        }

        PaintState placed = state.Shifted(origin).Tinted(Color);
        if (FlipX)
        {
            // Maps x to size.X - x: in a width of 100, 0 lands on 100 and 100 on 0, so the picture
            // stays in its rectangle.
            placed = placed with { Matrix = new Matrix3x2(-1, 0, 0, 1, size.X, 0) * placed.Matrix };
        }

        switch (FillAmount >= 1 ? UiFill.Grow : FillMethod)
        {
            case UiFill.Grow:
                painter.Picture(placed, Texture, size with { X = size.X * FillAmount });
                break;
            case UiFill.Horizontal:
                painter.Picture(placed.ClippedTo(size with { X = size.X * FillAmount }), Texture, size);
                break;
            case UiFill.Vertical:
                // At 0.25 of a height of 80 the clip runs from 60 to 80.
                painter.Picture(placed.ClippedTo(new Vector2(0, size.Y * (1 - FillAmount)), size), Texture, size);
                break;
            default:
                painter.Sector(placed, Texture, size, FillAmount);
                break;
        }
    }

    private protected override Vector2 Measure()
    {
        if (Texture is null)
        {
            return Vector2.Zero;
        }

        // With one side given, a plain picture keeps its proportions.
        Vector2 size = Texture.Size;
        // A 200 by 100 picture given a height of 50 is scaled by 0.5, to 100 by 50.
        return AutoWidth == AutoHeight || Texture.Border != Vector4.Zero
            ? size
            : size * (AutoWidth ? RawSize.Y / size.Y : RawSize.X / size.X);
    }
}
