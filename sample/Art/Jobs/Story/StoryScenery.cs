namespace Sample.Art;

/// <summary>What the story's pictures share: twilight, firelight, and where a place of a model is seen.</summary>
internal static class StoryScenery
{
    public static readonly Paint Twilight = 0x3B3566;
    public static readonly Paint Ember = 0xFF9A3C;

    /// <summary>The pixels right of and below a model's origin at which a point of it is drawn.</summary>
    public static (double X, double Y) Project(this View view, Point3 point)
    {
        var (sin, cos) = double.SinCos(double.DegreesToRadians(view.Yaw));
        var (rise, height) = double.SinCos(double.DegreesToRadians(view.Pitch));
        return ((point.X * cos + point.Z * sin) * view.Scale,
            -(point.Y * height + (point.Z * cos - point.X * sin) * rise) * view.Scale);
    }

    /// <summary>The sky after sunset, with its first stars. The glow lies along the given share of the height.</summary>
    public static Picture EveningSky(int width, int height, double horizon) =>
        Picture.Shade(width, height, (x, y) => ((Paint)0x1D2150)
        .Mix(0x5A4488, Ease.Step(-0.1, horizon * 0.65, y / height)).Mix(0xD8707A, Ease.Step(horizon * 0.35, horizon, y / height))
        .Mix(0xFFD08A, Math.Pow(Ease.Step(0.6, 0, double.Hypot(x / width - 0.18, (y / height - horizon) * 1.1)), 2)))
        .Overdraw(canvas =>
        {
            for (int i = 0; i < 150; i++)
            {
                double down = Noise.Hash(i, 2);
                canvas.Fill(Brush.Circle(Noise.Hash(i, 1) * width, down * horizon * 0.6 * height, 0.7 + Noise.Hash(i, 3) * 1.1),
                    Cream.Faded(0.85 * (1 - down)));
            }

            for (int i = 0; i < 5; i++)
            {
                canvas.Stamp(EffectTextures.Cloud(width / 5, i).Tinted(i < 2 ? 0xF2A089 : 0x9A6394, 0.9),
                    width * (0.08 + i * 0.22),
                    height * horizon * (0.42 + Noise.Hash(i, 7) * 0.3), alpha: 0.5);
            }
        });

    /// <summary>The picture in a light of another colour.</summary>
    public static Picture LitBy(this Picture picture, Paint light) => Picture.Draw(picture.Width, picture.Height, canvas =>
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(light.ToSkia(), SKBlendMode.Modulate) };
        canvas.SaveLayer(paint);
        canvas.Stamp(picture, picture.Pivot.X, picture.Pivot.Y).Restore();
    }).PivotAt(picture.Pivot.X / picture.Width, 1 - picture.Pivot.Y / picture.Height);

    /// <summary>Adds a round pool of light.</summary>
    public static SKCanvas Shine(this SKCanvas canvas, double x, double y, double radius, Paint light, double strength)
    {
        var centre = new SKPoint((float)x, (float)y);
        SKColor[] falloff =
            [.. new[] { 1, 0.42, 0.16, 0.04, 0 }.Select(share => light.Faded(Math.Min(1, strength * share)).ToSkia())];
        using var shader = SKShader.CreateRadialGradient(centre, (float)radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Plus };
        canvas.DrawCircle(centre, (float)radius, paint);
        return canvas;
    }

    /// <summary>A fire with its foot at a point, as it looks at a time.</summary>
    public static SKCanvas Blaze(this SKCanvas canvas, double x, double y, double size, double time = 0)
    {
        canvas.Shine(x, y - size * 0.4, size * 4, Ember, 0.7);
        for (int i = 0; i < 3; i++)
        {
            double half = size * (0.36 - i * 0.1), tall = size * (1 - i * 0.26) * (0.85 + Noise.Smooth(time * 9, i + x) * 0.4);
            double tip = x + (Noise.Smooth(time * 7, i * 3 + y) - 0.5) * size * 0.5;
            double waist = y - tall * 0.55;
            string up = FormattableString.Invariant($"M{x} {y}C{x - half * 2} {y} {x - half * 0.7} {waist} {tip} {y - tall}");
            string down = FormattableString.Invariant($"C{x + half * 0.7} {waist} {x + half * 2} {y} {x} {y}Z");
            canvas.Fill(up + down, i == 0 ? 0xF5652A : i == 1 ? 0xFFB03A : Cream);
        }

        return canvas;
    }

    /// <summary>Darkens the corners.</summary>
    public static SKCanvas Vignette(this SKCanvas canvas, int width, int height, double strength) => canvas.Stamp(
        Picture.Shade(width / 8, height / 8 + 1, (x, y) => Night.Darker(0.5)
            .Faded(strength * Ease.Step(0.3, 0.8, double.Hypot(x * 8 / width - 0.5, y * 8 / height - 0.45)))),
        width / 2.0, height / 2.0, 8.2);
}
