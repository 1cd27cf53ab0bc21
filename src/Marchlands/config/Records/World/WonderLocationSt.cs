using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "wonderLocation": a wonder on the world map, placed by the lowest corner of its outer range.</summary>
public sealed class WonderLocationSt
{
    public int id { get; set; }
    public string name { get; set; }
    public int wondersType { get; set; }
    public int coordinateX { get; set; }
    public int coordinateY { get; set; }
    public List<Vector2_Int> warTime { get; set; }
    public List<Vector2_Int> buff { get; set; }
    public string picture { get; set; }
    public string pictureMap { get; set; }
    public string pictureWorldMap { get; set; }
}
