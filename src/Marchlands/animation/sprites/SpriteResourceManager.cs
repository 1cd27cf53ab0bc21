using Marchlands;
using QuickKiln;

namespace GameFramework.SpriteAnim;

/// <summary>A small cache of atlases, which makes room by unloading one that is not in use.</summary>
public sealed class SpriteResourceManager
{
    public const string CONTENT_ROOT_STR = "FrameAnimation/";
    public const int INITIAL_CACHE_SIZE = 4;

    private readonly Dictionary<string, Sprite[]> AltasBase = new(INITIAL_CACHE_SIZE, StringComparer.Ordinal);
    private readonly Dictionary<string, uint> RLUDictionary = new(INITIAL_CACHE_SIZE, StringComparer.Ordinal);
    private readonly List<string> NotUseList = [];

    /// <summary>The sprites of an atlas in their stored order; null when it cannot be read.</summary>
    public Sprite[]? GetSprites(string atlas)
    {
        if (!AltasBase.ContainsKey(atlas))
        {
            if (AltasBase.Count >= INITIAL_CACHE_SIZE)
                RemoveUnloadAltas();
            LoadAltas(atlas);
        }

        NotUseList.Remove(atlas);
        return AltasBase.GetValueOrDefault(atlas);
    }

    public void LoadAltas(string atlas) => Read(this, atlas, sprites => (AltasBase[atlas], RLUDictionary[atlas]) = (sprites, 0));

    public void LoadAltasSync(string atlas) => LoadAltas(atlas);

    /// <summary>Counts uses; nothing ever takes them back.</summary>
    public void SetSpritesUseTag(string atlas, uint count)
    {
        if (RLUDictionary.TryGetValue(atlas, out uint uses))
            RLUDictionary[atlas] = uses + count;
    }

    public void SetSpritesNotUseTag(string atlas)
    {
        NotUseList.Add(atlas);
        if (AltasBase.Count > INITIAL_CACHE_SIZE)
            RemoveUnloadAltas();
    }

    /// <summary>Of the atlases that are not in use, unloads the one that was used the most.</summary>
    public void RemoveUnloadAltas()
    {
        if (NotUseList.MaxBy(atlas => RLUDictionary.GetValueOrDefault(atlas)) is { } mostUsed)
            UnloadAltas(mostUsed);
    }

    public void UnloadAltas(string atlas)
    {
        NotUseList.Remove(atlas);
        AltasBase.Remove(atlas);
        RLUDictionary.Remove(atlas);
        if (ResMgr.Exists)
            ResFunc.UnloadBundleOnly(CONTENT_ROOT_STR + atlas, force: true);
    }

    public void Dispose() => AltasBase.Clear();

    /// <summary>Reads an atlas at once, and calls back only if it has sprites.</summary>
    internal static void Read(object owner, string atlas, Action<Sprite[]> loaded)
    {
        if (!ResMgr.Exists)
            return;
        ResFunc.ReadSprites(owner, CONTENT_ROOT_STR + atlas, sync: true, callback: sprites =>
        {
            if (sprites is [_, ..])
                loaded(sprites);
            else
                Log.Error("Cannot find altas!");
        });
    }
}
