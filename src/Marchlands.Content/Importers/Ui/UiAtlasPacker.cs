/*
 * Turns pictures into PNG pages and a record of where each one lies. Pack decodes each source into
 * a Cell; a picture too big to share becomes a page by itself, and FillPage places the others from
 * one queue, page after page, until it is empty. Describe then combines each cell's place with the
 * border and density from its sidecar. Pack owns the decoded images and disposes them at the end,
 * also after a fault.
 */
using Kiln.Ui;
using SkiaSharp;

namespace Marchlands.Content;

/// <summary>Packs a UI package's pictures into atlas pages, in shelves from the tallest down.</summary>
internal static class UiAtlasPacker
{
    private const int PageWidth = 1024;
    private const int MaxPageHeight = 4096;

    /// <summary>
    /// A picture's edge is repeated this far around it, so that even its small mipmaps take nothing from a neighbour.
    /// </summary>
    private const int Margin = 4;

    public static (byte[][] Pages, UiPackedPicture[] Pictures) Pack(UiPictureSource[] sources)
    {
        List<byte[]> pages = [];
        List<Cell> cells = [];
        try
        {
            cells.AddRange(sources.Select(source => new Cell(source)));
            foreach (Cell large in cells.Where(cell => cell.IsLarge))
            {
                // The file's own bytes become the page, and X and Y stay 0, so the rectangle in
                // the record covers the whole picture.
                large.Page = pages.Count;
                pages.Add(large.Source.Image.Read());
            }

            var waiting = new Queue<Cell>(cells.Where(cell => !cell.IsLarge).OrderByDescending(cell => cell.Image.Height));
            while (waiting.Count > 0)
            {
                pages.Add(FillPage(waiting, pages.Count));
            }

            // The records keep the order of the sources, and all are made before the finally block
            // disposes the images whose sizes they need.
            return ([.. pages], [.. cells.Select(Describe)]);
        }
        finally
        {
            cells.ForEach(cell => cell.Image.Dispose());
        }
    }

    /// <summary>
    /// Adds a margin on both sides and rounds up to a multiple of 4: 10 gives 21 / 4 * 4 = 20. The
    /// longest side that can share a page is 1016, since 1017 gives 1028.
    /// </summary>
    private static int Padded(int length) => (length + (3 * Margin) - 1) / Margin * Margin;

    private static byte[] FillPage(Queue<Cell> waiting, int page)
    {
        List<Cell> placed = [];
        int x = 0, y = 0, bottom = 0;
        while (waiting.TryPeek(out Cell? cell))
        {
            if (x + Padded(cell.Image.Width) > PageWidth)
            {
                (x, y) = (0, bottom);
            }

            // A cell that does not fit stays first in the queue for the next page. A padded cell
            // here is at most 1024 high, so an empty page takes at least one, and the loop in Pack
            // ends.
            if (y + Padded(cell.Image.Height) > MaxPageHeight)
            {
                break;
            }

            (cell.Page, cell.X, cell.Y) = (page, x + Margin, y + Margin);
            x += Padded(cell.Image.Width);
            bottom = Math.Max(bottom, y + Padded(cell.Image.Height));
            placed.Add(waiting.Dequeue());
        }

        using var surface = SKSurface.Create(new SKImageInfo(PageWidth, bottom, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (Cell cell in placed)
        {
            using SKShader shader = cell.Image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(cell.X, cell.Y));
            // The clamped shader repeats the edge pixels over the margin, and Src copies them,
            // alpha included, without blending.
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(cell.X - Margin, cell.Y - Margin, Padded(cell.Image.Width), Padded(cell.Image.Height), paint);
        }

        using SKPixmap pixels = surface.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    private static UiPackedPicture Describe(Cell cell)
    {
        AuthoredValue? sidecar = cell.Source.Sidecar?.ReadJson();
        Vector4 border = sidecar?.Get("border", Vector4.Zero) ?? Vector4.Zero;
        float density = sidecar?["pixelsPerUnit"]?.As<float>() / Sprite.DefaultPixelsPerUnit ?? 1;
        // X and Z share the width, Y and W the height. With no sidecar the border is 0 and the
        // density 1, so this throws only when there is a sidecar to name.
        if (density <= 0 || border.X + border.Z > cell.Image.Width || border.Y + border.W > cell.Image.Height)
        {
            throw cell.Source.Sidecar!.Error("the border must fit inside the picture, and pixelsPerUnit must be above 0");
        }

        return new UiPackedPicture(
            cell.Source.Package, cell.Source.Name, cell.Page, [cell.X, cell.Y, cell.Image.Width, cell.Image.Height],
            [border.X, border.Y, border.Z, border.W], density);
    }

    private sealed class Cell(UiPictureSource source)
    {
        public UiPictureSource Source { get; } = source;

        public SKImage Image { get; } = SKImage.FromEncodedData(source.Image.Read())
            ?? throw source.Image.Error("this is not a PNG file");

        /// <summary>A backdrop is a page by itself.</summary>
        public bool IsLarge => Padded(Math.Max(Image.Width, Image.Height)) > PageWidth;

        public int Page { get; set; }

        public int X { get; set; }

        public int Y { get; set; }
    }
}
