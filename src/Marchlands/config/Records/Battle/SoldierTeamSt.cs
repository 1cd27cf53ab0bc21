using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "soliderTeam": a team of a practice fight.</summary>
public sealed class SoldierTeamSt
{
    public int id { get; set; }
    public int formation { get; set; }
    public Vector2_Int wall { get; set; }
    public string unitBase { get; set; }
    public List<Vector2_Int> solider { get; set; }
}
