using EliminateCore.Proto;

namespace Marchlands;

/// <summary>The place of a monster event on the world map.</summary>
public sealed class MonsterActivityLocationSt
{
    public int id { get; set; }
    public string name { get; set; }
    public Vector2_Int snowCoordinate { get; set; }
    public Vector2_Int snowSize { get; set; }
    public Vector2_Int forbiddenCoordinate { get; set; }
    public Vector2_Int forbiddenSize { get; set; }
    public Vector2_Int baseCoordinate { get; set; }
    public Vector2_Int baseSize { get; set; }
    public string pictureMap { get; set; }
}
