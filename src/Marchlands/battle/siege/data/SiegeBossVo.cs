namespace Marchlands;

/// <summary>A kind of boss that the scripts may send in, and how many of it are made ready.</summary>
public sealed class SiegeBossVo
{
    public int roleId;
    public int maxNum;
    public bool isFlyRole;
}
