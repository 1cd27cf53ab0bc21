using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "wonderBattlefield": a wonder of the battlefield, as the corners and sizes of three squares.</summary>
public sealed class WonderBattlefieldSt
{
    public int id { get; set; }
    public string name { get; set; }
    public Vector2_Int coorMid { get; set; }
    public Vector2_Int incidenceMid { get; set; }
    public Vector2_Int incidenceSmall { get; set; }
    public Vector2_Int coorSmall { get; set; }
    public Vector2_Int incidenceBase { get; set; }
    public Vector2_Int coorBase { get; set; }
    public string icon { get; set; }
    public string picture { get; set; }
}
