using System.Globalization;

namespace GameFramework.SpriteAnim;

// The atlas as one time line, and the table of the clips on it.
public partial class AnimSpriteCreator
{
    // The direction number that stands for the first again.
    private const int SixthDirection = 6;

    private readonly Dictionary<string, Dictionary<SPRITE_ACTION_ENUM, AnimInfoData[]>> SpriteDic = new(StringComparer.Ordinal);
    private float offest;
    private float allLifeTime;
    private bool haveUsed;

    /// <summary>The width in units of one sprite of the atlas.</summary>
    public float SizeOffset => offest;

    /// <summary>The clips by prefix, action and drawn direction.</summary>
    public Dictionary<string, Dictionary<SPRITE_ACTION_ENUM, AnimInfoData[]>> AnimationInfoDictionary => SpriteDic;

    /// <summary>Gives the emitter the atlas's sprites and, the first time, reads the clips from their names.</summary>
    /// <param name="sync">Not used: an atlas is always read at once.</param>
    public void SetTextureSheetAnimation(bool sync)
    {
        if (ptSystem == null || resourceManager.GetSprites(altasName) is not { } sprites)
            return;
        particlesMaterial!.MainTexture = sprites[0].Texture;
        if (ptSystem.Sprites.Count > 0)
            return;
        offest = sprites[0].Bounds.Size.X;
        ptSystem.RandomSprite = false;
        ptSystem.Sprites.AddRange(sprites);
        if (!haveUsed)
            BuildClips(sprites);
        haveUsed = true;
    }

    public void RemoveTextureSheetAnimation()
    {
        particlesMaterial?.MainTexture = null;
        ptSystem?.Sprites.Clear();
        resourceManager.SetSpritesNotUseTag(altasName);
    }

    /// <summary>The clips of an action in its drawn directions; null when the atlas has none.</summary>
    internal AnimInfoData[]? ClipsOf(string? prefix, SPRITE_ACTION_ENUM action) =>
        prefix != null && SpriteDic.TryGetValue(prefix, out var actions) && actions.TryGetValue(action, out var clips)
            ? clips
            : null;

    private void BuildClips(Sprite[] sprites)
    {
        ClipName?[] names = Array.ConvertAll(sprites, sprite => Parse(sprite.Name));
        for (int first = 0, end = 1; end <= names.Length; end++)
        {
            if (end < names.Length && names[end] == names[first])
                continue;
            allLifeTime = end / FRAME_PER_SECOND;
            if (names[first] is { } name)
                Record(name, new AnimInfoData(allLifeTime, (end - first) / FRAME_PER_SECOND));
            first = end;
        }
    }

    // A name is "prefix-Action-direction-frame". The prefix may hold dashes itself, or be left out.
    private ClipName? Parse(string spriteName)
    {
        if (spriteName.Split('-') is [.. var prefix, var action, var number, _]
            && int.TryParse(number, CultureInfo.InvariantCulture, out int direction) && direction is >= 1 and <= SixthDirection)
        {
            return new ClipName(
                prefix.Length > 0 ? string.Join('-', prefix) : altasName,
                frameController!.ParseAnimationName(action),
                direction == SixthDirection ? 0 : direction - 1);
        }

        Log.Error($"The sprite \"{spriteName}\" of the atlas {altasName} is not named prefix-Action-direction-frame.");
        return null;
    }

    private void Record(ClipName name, AnimInfoData clip)
    {
        SpriteDic.TryAdd(name.Prefix, []);
        SpriteDic[name.Prefix].TryAdd(name.Action, new AnimInfoData[MAX_SPRITE_DIRECTION]);
        SpriteDic[name.Prefix][name.Action][name.Slot] = clip;
    }

    private readonly record struct ClipName(string Prefix, SPRITE_ACTION_ENUM Action, int Slot);
}
