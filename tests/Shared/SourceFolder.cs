/*
 * Builds a tree of files under one root folder for a test: text and pictures both become bytes and
 * go through the one overload that touches the disk, which returns the folder so that calls chain.
 */
using SkiaSharp;

namespace Kiln.Testing;

/// <summary>A folder of content sources that a test writes.</summary>
public sealed class SourceFolder(string root)
{
    public string Root { get; } = Directory.CreateDirectory(root).FullName;

    /// <summary>The file of a white picture.</summary>
    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.White);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    public SourceFolder Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public SourceFolder Write(string path, byte[] bytes)
    {
        // A rooted path would replace Root here, as Path.Combine lets a later rooted part win.
        var file = new FileInfo(Path.Combine(Root, path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
        return this;
    }

    public SourceFolder WritePng(string path, int width = 4, int height = 4) => Write(path, Png(width, height));
}
