namespace Marchlands;

/// <summary>A kind of ordinary monster that the scripts want in the siege.</summary>
public sealed class SiegeMonsterVo
{
    public int roleId;
    public bool isFlyRole;

    /// <summary>Its weight in a draw, in thousandths.</summary>
    public int rate;

    /// <summary>The sum of the weights up to and including this one.</summary>
    public int randomRate;
}
