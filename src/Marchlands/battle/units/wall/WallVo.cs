namespace Marchlands;

/// <summary>The defender's wall as it is read from the report.</summary>
public sealed class WallVo
{
    public long hp = 500;

    /// <summary>The armies that brought wall hit points; the wall answers to their ids.</summary>
    public List<int> bindTroopObjId = [];
}
