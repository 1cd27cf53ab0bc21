namespace Marchlands;

/// <summary>One soldier kind of a side and its count, for troops that the client makes up itself.</summary>
public sealed class SoldierVo
{
    public int soldierId;
    public int num;
    public bool left;
    public SoldierSt? conf;
    public int armyType;
    public int beforeNum;
    public int beforeHp;

    public SoldierVo(bool left, int soldierId, int num)
    {
        (this.left, this.soldierId, this.num) = (left, soldierId, num);
        conf = ConfigManager.Instance.DicSoldier.GetValueOrDefault(soldierId);
        armyType = conf?.armyType ?? 0;
    }
}
