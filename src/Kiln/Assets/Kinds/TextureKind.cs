/*
 * Decodes a PNG, applies the sidecar's settings to the texture, and registers a part maker for
 * each sprite. A Cut holds a sprite's settings until its maker runs: one for the whole picture is
 * filled from the sidecar's top level, and ReadCut derives the listed sprites from it.
 */
namespace Kiln;

/// <summary>A picture, and the sprites that its sidecar cuts out of it.</summary>
internal sealed class TextureKind() : AssetKind(typeof(PixelTexture), ".png")
{
    public override Type PartType => typeof(Sprite);

    public override AssetRank Rank => AssetRank.Plain;

    public override bool HasSidecar => true;

    private static ReadOnlySpan<byte> LastChunk => [(byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    public override Asset Load(AssetSource source)
    {
        // The ending is compared first, so a file that was cut short is refused before it is
        // decoded.
        if (!source.Data.Span.EndsWith(LastChunk) || PixelTexture.FromEncoded(source.Data.ToArray()) is not { } texture)
            throw source.Error("this is not a whole PNG file");

        AuthoredValue json = source.Sidecar();
        json.AllowOnly("filter", "wrap", "mipmaps", "pixelsPerUnit", "pivot", "border", "sprites");
        texture.Filter = json.Get("filter", texture.Filter);
        texture.Wrap = json.Get("wrap", texture.Wrap);
        texture.Mipmaps = json.Get("mipmaps", texture.Mipmaps);

        var whole = new Cut(
            source.Name, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), default, Sprite.DefaultPixelsPerUnit);
        // Top-level pivot, border and pixelsPerUnit become the defaults for the listed sprites.
        whole = whole.With(json);
        // Without "sprites" the whole picture is the one sprite; an empty array gives none. The
        // entries are read during this loop, so a bad one fails the load and not the later making
        // of the part.
        foreach (Cut cut in json["sprites"]?.Items.Select(item => ReadCut(item, whole)) ?? [whole])
            source.AddPart(() => cut.Make(texture));

        // Only a window needs the pixels; it gets them sooner if they are decoded beside the frames that follow.
        if (!source.IsLinting && !Engine.Current.Options.Headless)
            texture.DecodeInBackground();
        return texture;
    }

    private static Cut ReadCut(AuthoredValue json, Cut whole)
    {
        json.AllowOnly("name", "rect", "pixelsPerUnit", "pivot", "border");
        Rect rect = json.Get("rect", whole.Rect);
        // In a picture 64 wide, a sprite at X 48 may be 16 wide, as XMax is then 64, but not 17.
        if (rect is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 }
            || rect.XMax > whole.Rect.Width || rect.YMax > whole.Rect.Height)
            throw json.Error("the sprite does not lie inside the picture");
        return whole.With(json) with { Name = json.Require("name").As<string>(), Rect = rect };
    }

    /// <summary>A sprite as a sidecar gives it, with the rectangle measured from the top left.</summary>
    private readonly record struct Cut(string Name, Rect Rect, Vector2 Pivot, Vector4 Border, float PixelsPerUnit)
    {
        public Cut With(AuthoredValue json) => this with
        {
            Pivot = json.Get("pivot", Pivot),
            Border = json.Get("border", Border),
            PixelsPerUnit = json.Get("pixelsPerUnit", PixelsPerUnit),
        };

        /// <summary>
        /// The sidecar measures Y from the top and the sprite from the bottom: in a picture 64
        /// high, a cut with Y 0 and height 16 has YMax 16 and lands at Y 48.
        /// </summary>
        public Sprite Make(Texture texture) =>
            new(texture, Rect with { Y = texture.Height - Rect.YMax }, Pivot, PixelsPerUnit) { Name = Name, Border = Border };
    }
}
