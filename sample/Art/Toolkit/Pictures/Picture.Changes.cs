using System.Runtime.CompilerServices;

namespace Sample.Art;

// Each of these leaves the picture as it is and returns another, whose pivot marks the same spot.
public sealed partial class Picture
{
    /// <summary>A rectangle of the picture, which may reach beyond it.</summary>
    public Picture Cropped(int left, int top, int width, int height)
    {
        var part = new Picture(width, height) { Pivot = Pivot - new Vector2(left, top) };
        CopyTo(part, -left, -top);
        return part;
    }

    public Picture Padded(int margin) => Cropped(-margin, -margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>Without its empty margins.</summary>
    public Picture Trimmed()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (_pixels[(y * Width + x) * 4 + 3] > 2)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
                }
            }
        }

        return right < 0 ? new Picture(1, 1) : Cropped(left - 1, top - 1, right - left + 3, bottom - top + 3);
    }

    /// <summary>Scaled to fit a size, and centred in it.</summary>
    public Picture Fitted(int width, int height, int margin = 0)
    {
        float scale = Math.Min((width - 2f * margin) / Width, (height - 2f * margin) / Height);
        Vector2 pivot = new Vector2(width, height) / 2 + (Pivot - new Vector2(Width, Height) / 2) * scale;
        Picture fitted = Draw(width, height, canvas => canvas.Stamp(this, pivot.X, pivot.Y, scale));
        fitted.Pivot = pivot;
        return fitted;
    }

    public Picture Flipped()
    {
        Picture flipped = Map((x, y) => this[Width - 1 - x, y]);
        flipped.Pivot = Pivot with { X = Width - Pivot.X };
        return flipped;
    }

    public Picture Greyed() => Map((x, y) =>
        new Vector4(new Vector3(Vector3.Dot(this[x, y].AsVector3(), new Vector3(0.3f, 0.55f, 0.15f))), this[x, y].W));

    /// <summary>Mixed with a colour: haze, silhouettes, flashes.</summary>
    public Picture Tinted(Paint paint, double amount) =>
        Map((x, y) => Vector4.Lerp(this[x, y], new Vector4(paint.Rgb, 1) * this[x, y].W, (float)amount));

    public Picture Faded(double alpha) => Map((x, y) => this[x, y] * (float)alpha);

    /// <summary>With a line round everything opaque; the picture must have room for it.</summary>
    public Picture Outlined(Paint paint, double width)
    {
        int reach = (int)Math.Ceiling(width);
        (int X, int Y, float Weight)[] disc =
        [
            .. from y in Enumerable.Range(-reach, 2 * reach + 1)
               from x in Enumerable.Range(-reach, 2 * reach + 1)
               let weight = Math.Min(1, (float)width + 1 - MathF.Sqrt(x * x + y * y))
               where weight > 0
               select (x, y, weight / 255),
        ];
        Vector4 line = new Vector4(paint.Rgb, 1) * paint.Alpha;
        return Map([MethodImpl(MethodImplOptions.AggressiveOptimization)] (int x, int y) =>
        {
            Vector4 own = this[x, y];
            float cover = 0;
            for (int i = 0; i < disc.Length && own.W < 1; i++)
            {
                int column = x + disc[i].X, row = y + disc[i].Y;
                if ((uint)column < Width && (uint)row < Height)
                {
                    cover = float.MaxNative(cover, _pixels[(row * Width + column) * 4 + 3] * disc[i].Weight);
                }
            }

            return own + line * cover * (1 - own.W);
        });
    }

    /// <summary>Over a blurred copy of its shape: a drop shadow or a glow. The picture must have room for it.</summary>
    public Picture Shadowed(Paint paint, float blur, float down = 0) =>
        new Picture(Width, Height) { Pivot = Pivot, Border = Border }
        .Overdraw(canvas =>
        {
            using SKImage image = ToImage();
            using var filter = SKImageFilter.CreateDropShadow(0, down, blur, blur, paint.ToSkia());
            using var brush = new SKPaint { ImageFilter = filter };
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, brush);
        });

    /// <summary>The colours alone, and the transparency alone as an opaque grey picture.</summary>
    public (Picture Colour, Picture Alpha) Split() => (
        Map((x, y) => this[x, y].W > 0 ? this[x, y] / this[x, y].W : new Vector4(Ink.Rgb, 1)),
        Map((x, y) => new Vector4(new Vector3(this[x, y].W), 1)));

    private Picture Map(Func<int, int, Vector4> colourAt)
    {
        var result = new Picture(Width, Height) { Pivot = Pivot, Border = Border };
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result[x, y] = colourAt(x, y);
            }
        }

        return result;
    }
}
