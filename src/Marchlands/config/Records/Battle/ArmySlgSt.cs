namespace Marchlands;

/// <summary>A row of "armySlg": a kind of army.</summary>
public sealed class ArmySlgSt
{
    private const float SecondsPerMillisecond = 0.001f;

    public int armyType { get; set; }
    public int moveSpeed { get; set; }
    public int attackRange { get; set; }

    /// <summary>Milliseconds between two attacks of a soldier.</summary>
    public int attackSpeedSoldier { get; set; }

    /// <summary>Milliseconds between two attacks of a hero.</summary>
    public int attackSpeedHero { get; set; }

    public int soldierNum { get; set; }
    public float navMeshAgentRadius { get; set; }

    /// <summary>In the battle server's units.</summary>
    public float attackClientRange { get; set; }

    public float SoldierAtkSpeed => attackSpeedSoldier * SecondsPerMillisecond;
    public float SoldierAtkRange => SlgDef.SlgS2C(attackClientRange);
    public float HeroAtkSpeed => attackSpeedHero * SecondsPerMillisecond;
}
