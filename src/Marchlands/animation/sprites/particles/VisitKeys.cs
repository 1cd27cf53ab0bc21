namespace GameFramework.SpriteAnim;

/// <summary>The token by which creators and sprites know their manager.</summary>
internal static class VisitKeys
{
    public const int Unset = -1;

    public static bool Check(int own, int offered)
    {
        if (own != offered)
            Log.Error("非法VIsitor！！！！！");
        return own == offered;
    }
}
