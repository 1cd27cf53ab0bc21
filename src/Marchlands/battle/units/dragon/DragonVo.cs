namespace Marchlands;

/// <summary>What the battle's set-up knows of one dragon.</summary>
/// <param name="pId">Its row of "dragon".</param>
/// <param name="awake">Its rank, which decides its model.</param>
public sealed class DragonVo(int objId, bool left, int pId, int awake, int formationId)
{
    public int ObjId = objId;
    public bool left = left;
    public int dragonPid = pId;
    public int awake = awake;
    public int formationId = formationId;
}
