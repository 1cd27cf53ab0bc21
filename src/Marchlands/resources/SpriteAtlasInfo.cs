namespace Marchlands;

/// <summary>One entry of an atlas as the world map and the city keep it.</summary>
public class SpriteAtlasInfo
{
    public string SpriteName = "";
    public Texture? MainTex;
    public Material? SpriteMatrial;

    private Sprite? _sprite;

    public SpriteAtlasInfo()
    {
    }

    public SpriteAtlasInfo(Sprite? sprite, Material? material)
    {
        _sprite = sprite;
        SpriteMatrial = material;
    }

    /// <summary>The part of <see cref="MainTex"/> that a sprite made here shows.</summary>
    public Rect Rect { get; set; }

    public Vector2 Pivot { get; private set; }

    public static void SetPivot(SpriteAtlasInfo entry, Sprite sprite, string pictureName) =>
        entry.Pivot = ConfigManager.Instance.BasicLoader.IsPivotLeftImg(pictureName)
            ? new Vector2(GameDefine.PixelsPerUnit / sprite.Bounds.Size.X, 0)
            : new Vector2(0, 1);

    /// <summary>The entry's sprite, made from the texture when there is none; null when there is no texture either.</summary>
    public Sprite? GetSprite()
    {
        if (!_sprite.IsAlive())
            _sprite = MainTex.IsAlive() ? new Sprite(MainTex, Rect, Pivot) { Name = SpriteName } : null;
        return _sprite;
    }
}
