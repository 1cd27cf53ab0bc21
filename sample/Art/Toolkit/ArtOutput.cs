using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using static System.FormattableString;

namespace Sample.Art;

/// <summary>Where a job puts its files. Paths are those of the content's source folder, without an ending unless noted.</summary>
public sealed partial class ArtOutput(string folder, Action<string> log)
{
    private static readonly JsonSerializerOptions JsonOptions = new(
        )
    { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>False once a file was skipped; such an output is not kept for the next build.</summary>
    internal bool IsComplete { get; private set; } = true;

    /// <summary>Collects what was drawn, for a preview.</summary>
    internal ConcurrentQueue<Picture>? Proofs { get; init; }

    /// <summary>Writes a file; its path has its ending.</summary>
    public void Bytes(string file, byte[] bytes) => File.WriteAllBytes(Prepare(file), bytes);

    /// <inheritdoc cref="Bytes"/>
    public void Text(string file, string text) => Bytes(file, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Bytes"/>
    public void Json(string file, object value) => Text(file, JsonSerializer.Serialize(value, JsonOptions));

    /// <summary>Shows a picture in the job's preview without writing it.</summary>
    public void Show(Picture picture) => Proofs?.Enqueue(picture);

    /// <summary>One sprite, with the picture's pivot and border.</summary>
    public void Image(string path, Picture picture, double pixelsPerUnit = 100, bool repeat = false)
    {
        Png(path, picture);
        Json(path + ".png.json", new
        {
            pixelsPerUnit,
            wrap = repeat ? "repeat"
            : null,
            pivot = PivotOf(picture),
            border = BorderOf(picture)
        });
    }

    /// <summary>An opaque texture, and its transparency in a twin whose name ends in "!a".</summary>
    public void ImageWithAlphaTwin(string path, Picture picture)
    {
        (Picture colour, Picture alpha) = picture.Split();
        Bytes(path + ".png", colour.ToPng());
        Bytes(path + "!a.png", alpha.ToPng());
        Show(picture);
    }

    /// <summary>One texture of named sprites, stored in the order given.</summary>
    public void Atlas(string path, IEnumerable<(string Name, Picture Picture)> sprites, double pixelsPerUnit = 100)
    {
        var atlas = new Atlas(sprites);
        Png(path, atlas.Page);
        Json(path + ".png.json", new
        {
            pixelsPerUnit,
            sprites = atlas.Entries.Select(entry => new
            {
                name = entry.Name,
                rect = new[] { entry.Left, entry.Top, entry.Picture.Width, entry.Picture.Height },
                pivot = PivotOf(entry.Picture),
                border = BorderOf(entry.Picture),
            }),
        });
    }

    /// <summary>
    /// A sprite sheet for the client's sheet player, from frames named "clip_index": the text at the path, and the texture at
    /// <paramref name="texturePath"/> (by default the path followed by "_tex").
    /// </summary>
    public void Sheet(string path, IEnumerable<(string Name, Picture Picture)> frames, string? texturePath = null)
    {
        const int LinesBeforeTexture = 9;
        texturePath ??= path + "_tex";
        var atlas = new Atlas(frames);
        Png(texturePath, atlas.Page);
        string[] lines =
        [
            "# Sprite sheet: name;x;y;width;height;pivot x;pivot y;four borders",
            .. Enumerable.Repeat("#", LinesBeforeTexture - 1),
            $":texture={Path.GetFileName(texturePath)}.png", Invariant($":size={atlas.Page.Width}x{atlas.Page.Height}"), "#", "#",
            "",
            .. atlas.Entries.Select(entry => SheetLine(entry, atlas.Page.Height)), "",
        ];
        Text(path + ".txt", string.Join("\r\n", lines));
    }

    /// <summary>Equal frames in a grid, left to right and from the top down, for flipbooks.</summary>
    public void Grid(string path, IReadOnlyList<Picture> frames, int columns)
    {
        (int width, int height) = (frames[0].Width, frames[0].Height);
        var page = new Picture(width * columns, height * ((frames.Count + columns - 1) / columns));
        for (int i = 0; i < frames.Count; i++)
        {
            frames[i].CopyTo(page, i % columns * width, i / columns * height);
        }

        Png(path, page);
    }

    private static string SheetLine(Atlas.Entry entry, int pageHeight)
    {
        (string name, Picture frame, int left, int top) = entry;
        Vector2 pivot = frame.PivotFraction;
        int bottom = pageHeight - top - frame.Height;
        return Invariant($"{name};{left};{bottom};{frame.Width};{frame.Height};{pivot.X:F5};{pivot.Y:F5};0;0;0;0");
    }

    private static float[] PivotOf(Picture picture) => [picture.PivotFraction.X, picture.PivotFraction.Y];

    private static int[]? BorderOf(Picture picture) =>
        picture.Border == default ? null : [picture.Border.Left, picture.Border.Top, picture.Border.Right, picture.Border.Bottom];

    private void Png(string path, Picture picture)
    {
        Bytes(path + ".png", picture.ToPng());
        Show(picture);
    }

    private string Prepare(string file)
    {
        string target = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        return target;
    }
}
