namespace Marchlands;

/// <summary>A row of "solider": a soldier as the battle reports name it.</summary>
public sealed class SoldierSt
{
    public int id { get; set; }
    public int soliderID { get; set; }
    public int armyType { get; set; }

    /// <summary>Of several soldiers in one troop, the one with the highest step is shown.</summary>
    public int step { get; set; }

    public int redActionRole { get; set; }
    public int blueActionRole { get; set; }
    public string corpsBattleSEConfigRun { get; set; }

    /// <summary>Sounds separated by '|', each its id, delay in milliseconds and chance in percent.</summary>
    public string corpsBattleSEConfigAttack { get; set; }

    /// <summary>Each figure's offset inside the troop.</summary>
    public List<Vector2_Float> soldierPos { get; set; }

    /// <summary>The most figures shown for one troop.</summary>
    public int soldierNum { get; set; }

    public int hp { get; set; }
}
