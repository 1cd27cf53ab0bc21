namespace Marchlands;

/// <summary>A row of "monster": a monster of the world map.</summary>
public sealed class MonsterSt
{
    public int id { get; set; }
    public string name { get; set; }
    public int unit { get; set; }
    public int level { get; set; }

    /// <summary>5 marks a world boss.</summary>
    public int grade { get; set; }
}
