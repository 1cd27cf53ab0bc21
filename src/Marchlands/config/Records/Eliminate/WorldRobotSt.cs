namespace EliminateCore.Proto;

/// <summary>A row of "worldRobot": a robot castle of the world map.</summary>
public sealed class WorldRobotSt
{
    public int id { get; set; }

    /// <summary>Chooses the castle's model and icon.</summary>
    public int castleLv { get; set; }

    public int photoId { get; set; }
    public int defender { get; set; }
    public int resRobRate { get; set; }
}
