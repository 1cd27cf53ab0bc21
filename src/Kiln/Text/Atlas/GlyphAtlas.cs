namespace Kiln;

/// <summary>The pictures of every glyph in use, drawn on first need and packed into a few textures.</summary>
internal sealed class GlyphAtlas : EngineService
{
    /// <summary>
    /// Resizing the window leaves glyphs of every size on the way behind; past this many pages we start afresh.
    /// </summary>
    private const int UsualPageLimit = 3;

    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = [];
    private readonly List<GlyphPage> _pages = [];
    private GlyphRasterizer? _rasterizer;
    private int _pageLimit = UsualPageLimit;
    private long _lastEmptiedFrame = -2;

    /// <summary>Rises when the atlas is emptied: every text must then fetch its glyphs again.</summary>
    public int Generation { get; private set; }

    public Texture CurrentTexture => (_pages.Count > 0 ? _pages[^1] : AddPage()).Texture;

    public AtlasGlyph Get(in GlyphKey key)
    {
        if (!_glyphs.TryGetValue(key, out var glyph))
            _glyphs[key] = glyph = Draw(key);
        return glyph;
    }

    /// <summary>Empties an overgrown atlas.</summary>
    public void MakeRoom()
    {
        if (_pages.Count <= _pageLimit)
            return;

        // Full again at once: all of it is on the screen, and emptying it every frame would only stall the game.
        if (Clock.Frame - _lastEmptiedFrame <= 1)
        {
            _pageLimit = _pages.Count + 1;
            return;
        }

        // Texts that are already in this frame's draw list need the old textures until it has been shown.
        foreach (var page in _pages)
            Engine.Current.Post(page.Texture.Destroy);
        _pages.Clear();
        _glyphs.Clear();
        _lastEmptiedFrame = Clock.Frame;
        Generation++;
    }

    public override void Dispose() => _rasterizer?.Dispose();

    private AtlasGlyph Draw(in GlyphKey key)
    {
        _rasterizer ??= new GlyphRasterizer();
        var bounds = _rasterizer.Draw(key);
        if (bounds.IsEmpty)
            return default;

        if (_pages.Count == 0 || !_pages[^1].TryAdd(_rasterizer, bounds.Width, bounds.Height, out var uv))
            AddPage().TryAdd(_rasterizer, bounds.Width, bounds.Height, out uv);
        return new AtlasGlyph(CurrentTexture, uv, new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Width, bounds.Height));
    }

    private GlyphPage AddPage()
    {
        _pages.Add(new GlyphPage());
        return _pages[^1];
    }
}
