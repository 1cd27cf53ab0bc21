using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "wonder": a kind of wonder, with the sizes in tiles of its three ranges.</summary>
public sealed class WonderSt
{
    public int id { get; set; }
    public string type { get; set; }
    public Vector2_Int incidenceBig { get; set; }
    public int incidenceBigLv { get; set; }
    public Vector2_Int incidenceMid { get; set; }
    public int incidenceMidLv { get; set; }
    public Vector2_Int incidenceSmall { get; set; }
    public int protectTime { get; set; }
    public List<Vector2_Int> occupyTime { get; set; }
}
