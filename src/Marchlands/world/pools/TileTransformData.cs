namespace Marchlands;

/// <summary>The scene objects of one terrain tile.</summary>
public sealed class TileTransformData
{
    public Vector2 MapPos;

    /// <summary>The tile's world point.</summary>
    public Vector2 PixPos;

    /// <summary>The ground.</summary>
    public SceneObject? Cell;

    public SceneObject? BgTra;

    /// <summary>The decoration, which is hidden while something stands on the tile.</summary>
    public SceneObject? ShowTra;

    public SceneObject? ResTra;

    /// <summary>The decoration stays whatever stands on the tile.</summary>
    public bool NoDelShow;

    public SceneObject? IceTra;
    public SceneObject? MarkTra;
    public List<int> m_effectIds = [];

    /// <summary>Gives every cell back to the pool.</summary>
    public void Clear()
    {
        if (BgTra.OrNull()?.Get<SpriteRenderer>() is { } background)
            background.FlipX = background.FlipY = false;
        ShowTra.OrNull()?.Active = true;
        ResTra.OrNull()?.Active = true;

        Release(ref Cell);
        Release(ref BgTra);
        Release(ref ShowTra);
        Release(ref ResTra);
        Release(ref IceTra);
        Release(ref MarkTra);
        NoDelShow = false;
    }

    private static void Release(ref SceneObject? cell)
    {
        WorldPoolMgr.Instance.RemoveCellToPool(cell);
        cell = null;
    }
}
