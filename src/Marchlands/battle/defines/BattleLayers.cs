namespace Marchlands;

/// <summary>The scene layers that the battles use.</summary>
public static class BattleLayers
{
    /// <summary>Units, walls and projectiles.</summary>
    public const int Soldier = 13;

    /// <summary>The layer of a name; the default layer for a name that is not known.</summary>
    public static int OfName(string name) => name == SlgDef.SoldierLayer ? Soldier : 0;
}
