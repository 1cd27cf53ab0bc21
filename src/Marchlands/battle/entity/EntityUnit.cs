namespace Marchlands;

/// <summary>What the replay, the targeting and the skills ask of every fighting unit of the troop battle.</summary>
public abstract class EntityUnit : BattleEntity
{
    public enum EmUnitType
    {
        Troop = 1,
        Hero = 2,
        Wall = 3,
        Trap = 4,
        Soldier = 5,
        Dragon = 6,
    }

    /// <summary>The living men that the unit stands for.</summary>
    public abstract int UnitNum { get; set; }

    public abstract long HP { get; set; }

    public abstract long MaxHp { get; set; }

    public abstract bool Dead { get; }

    public abstract bool Left { get; }

    public abstract int ArmyType { get; }

    /// <summary>Its place in its side's formation.</summary>
    public abstract int Index { get; }

    /// <summary>The id of its army in the report.</summary>
    public abstract int ObjId { get; }

    /// <summary>Set when one of its attacks has landed; it then searches for a target again.</summary>
    public abstract bool FindSign { get; set; }

    /// <summary>Its target.</summary>
    public abstract EntityUnit? AtkUnit { get; set; }

    public abstract EmUnitType UnitType { get; }

    public abstract EntityHero? BindHero { get; }

    public abstract Vector3 GetPos();

    /// <summary>The point of this unit that is nearest to another.</summary>
    public abstract Vector3 GetClosePos(Vector3 myPos);

    /// <summary>Limits its navigation agents to these areas.</summary>
    public abstract void SetNavArea(List<int> areas);

    public abstract Vector3 GetVelocity();

    public abstract Vector3 GetForward();

    /// <summary>Applies one recorded hit.</summary>
    public abstract void TakeDmg(long dmg, int subNum, Vector3 atkPos);

    public abstract List<Vector3>? GetAliveChildPos();

    /// <summary>A random point to aim at.</summary>
    public abstract Vector3 GetRandomPos(Vector3 atkPos);

    /// <summary>A random living part of the unit.</summary>
    public abstract EntityUnit GetRandomUnit();

    /// <summary>Puts it back as it was at the start of the battle.</summary>
    public abstract void Rest();

    public abstract SceneObject GetRoot();

    /// <summary>Takes a hit off the hit points and the men, neither of which goes below 0.</summary>
    protected void Lose(long hp, int men) =>
        (HP, UnitNum) = (Math.Max(HP - hp, 0), (int)Math.Clamp((long)UnitNum - men, 0, int.MaxValue));
}
