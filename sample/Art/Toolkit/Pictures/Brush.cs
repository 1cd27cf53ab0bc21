/*
 * Builds SVG path texts and draws them on a canvas. Oval, Rounded, Star and Lettering return
 * texts; Fill, Stroke and Blur pass them to Trace, which parses and paints them, while Inside uses
 * them as a clip. Numbers are written in the invariant culture, since a decimal comma would break
 * the path. The drawing methods return the canvas, so calls can be chained.
 */
using static System.FormattableString;

namespace Sample.Art;

/// <summary>Flat drawing on a canvas. Shapes are SVG path texts.</summary>
public static class Brush
{
    /// <summary>
    /// Two half arcs, from the leftmost point to the rightmost and back, because an arc that ends
    /// where it starts draws nothing. A circle of radius 4 at (10, 10) starts at (6, 10) and moves
    /// by 8, then -8.
    /// </summary>
    public static string Oval(double x, double y, double radiusX, double radiusY) => Invariant(
        $"M{x - radiusX} {y}a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0Z");

    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static string Rounded(double x, double y, double width, double height, double radius)
    {
        // Ends after the sweep flag; each use below appends the corner's end offset.
        string arc = Invariant($"a{radius} {radius} 0 0 1 ");
        // The straight runs between corners: 10 by 6 with radius 2 leaves 6 and 2. The radius
        // should be at most half the shorter side, or a run turns negative and doubles back.
        double across = width - 2 * radius, down = height - 2 * radius, r = radius;
        return Invariant($"M{x + r} {y}h{across}{arc}{r} {r}v{down}{arc}{-r} {r}h{-across}{arc}{-r} {-r}v{-down}{arc}{r} {-r}Z");
    }

    /// <summary>
    /// Outer and inner corners alternate at even turns, every 0.1 for five points. OnCircle puts
    /// turn 0 at negative z, which serves as y here, so the first tip points up.
    /// </summary>
    public static string Star(double x, double y, double outer, double inner, int points = 5) =>
        "M" + string.Join('L', Enumerable.Range(0, points * 2)
            .Select(i => Point3.OnCircle(i / (points * 2.0), i % 2 == 0 ? outer : inner))
            .Select(point => Invariant($"{x + point.X:F2} {y + point.Z:F2}"))) + "Z";

    /// <summary>Fills a shape; several colours make a gradient from its top to its bottom.</summary>
    public static SKCanvas Fill(this SKCanvas canvas, string shape, params Paint[] colours) => canvas.Trace(shape, 0, 0, colours);

    public static SKCanvas Stroke(this SKCanvas canvas, string shape, double width, params Paint[] colours) =>
        canvas.Trace(shape, width, 0, colours);

    /// <summary>Fills a shape with a soft edge.</summary>
    public static SKCanvas Blur(this SKCanvas canvas, string shape, double blur, params Paint[] colours) =>
        canvas.Trace(shape, 0, blur, colours);

    /// <summary>Draws only within a shape.</summary>
    public static SKCanvas Inside(this SKCanvas canvas, string shape, Action draw)
    {
        using SKPath path = Parse(shape);
        canvas.Save();
        // The clip lasts until Restore, so the callback must balance its own saves and restores.
        canvas.ClipPath(path, antialias: true);
        draw();
        canvas.Restore();
        return canvas;
    }

    /// <summary>Draws a picture with its pivot at a place.</summary>
    public static SKCanvas Stamp(
        this SKCanvas canvas, Picture picture, double x, double y, double scale = 1, double alpha = 1, double degrees = 0)
    {
        using SKImage image = picture.ToImage();
        using var brush = new SKPaint { Color = SKColors.White.WithAlpha(Paint.ToByte((float)alpha)) };
        // Linear filtering alone reads only neighbouring pixels and would skip some when shrinking
        // far, so below 0.6 it also uses smaller mipmap levels.
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, scale < 0.6 ? SKMipmapMode.Linear : SKMipmapMode.None);
        canvas.Save();
        // The last transform applies to the image first: it is shifted by its pivot, scaled,
        // turned, then moved, so it turns about the pivot.
        canvas.Translate((float)x, (float)y);
        canvas.RotateDegrees((float)degrees);
        canvas.Scale((float)scale);
        canvas.DrawImage(image, -picture.Pivot.X, -picture.Pivot.Y, sampling, brush);
        canvas.Restore();
        return canvas;
    }

    /// <summary>The shape of a text in a bold serif of this machine, centred on x with its baseline at y.</summary>
    public static string Lettering(string text, double x, double y, double size)
    {
        using SKTypeface face = SKFontManager.Default.MatchFamily("Noto Serif", SKFontStyle.Bold)
            ?? SKTypeface.FromFamilyName("serif", SKFontStyle.Bold);
        using var font = new SKFont(face, (float)size);
        using SKPath path = font.GetTextPath(text, new SKPoint((float)x - font.MeasureText(text) / 2, (float)y));
        // A text without outlines, such as a single space, becomes a lone move, which has no area
        // to fill.
        return path.IsEmpty ? "M0 0" : path.ToSvgPathData();
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new ArgumentException($"Not an SVG path: {shape}", nameof(shape));

    private static SKCanvas Trace(this SKCanvas canvas, string shape, double width, double blur, Paint[] colours)
    {
        using SKPath path = Parse(shape);
        SKRect bounds = path.TightBounds;
        using SKShader? gradient = colours.Length < 2 ? null : SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top - (float)width / 2), new SKPoint(0, bounds.Bottom + (float)width / 2),
            Array.ConvertAll(colours, colour => colour.ToSkia()), SKShaderTileMode.Clamp);
        using SKMaskFilter? softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (float)blur) : null;
        // At least one colour is required. Under a gradient the paint's own colour adds only its
        // alpha, so opaque white leaves the gradient unchanged.
        using var brush = new SKPaint
        {
            IsAntialias = true,
            Color = gradient is null ? colours[0].ToSkia() : SKColors.White,
            Shader = gradient,
            MaskFilter = softness,
            IsStroke = width > 0,
            StrokeWidth = (float)width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, brush);
        return canvas;
    }
}
