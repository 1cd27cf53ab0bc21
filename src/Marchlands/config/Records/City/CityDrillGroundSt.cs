namespace Marchlands;

/// <summary>A row of "cityDrillGround": how a kind of soldier stands on the drill ground.</summary>
public sealed class CityDrillGroundSt
{
    public int id { get; set; }
    public string runPath { get; set; }
    public string idlePath { get; set; }

    /// <summary>Hundredths of a unit between figures: along a row, then between rows.</summary>
    public List<int> soldierSize { get; set; }

    public int row { get; set; }
    public int col { get; set; }
    public List<int> atkFrame { get; set; }
    public int idleFrame { get; set; }
    public int runFrame { get; set; }

    /// <summary>How many soldiers one figure stands for.</summary>
    public int soldierCount { get; set; }
}
