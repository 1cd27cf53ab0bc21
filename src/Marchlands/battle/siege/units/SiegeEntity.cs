namespace Marchlands;

/// <summary>Base of every unit of the siege.</summary>
public abstract class SiegeEntity : BattleEntity
{
    public abstract bool Dead { get; }

    /// <summary>The action that is being played.</summary>
    public abstract string ActionName { get; }

    public abstract bool IsDef { get; set; }

    /// <summary>Whom it attacks.</summary>
    public virtual SiegeEntity? AtkUnit { get; set; }

    public abstract int Hp { get; set; }

    /// <summary>The damage of one of its hits.</summary>
    public abstract int NormalAtk { get; }

    public virtual SiegeDef.SiegeEntityType UnitType { get; set; }

    /// <summary>The point of this unit that an attacker walks to from where he stands.</summary>
    public abstract Vector3 GetClosePos(Vector3 from);

    public abstract Vector3 GetPos();

    public abstract void TakeDmg(int dmg);
}
