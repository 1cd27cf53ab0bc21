namespace Marchlands;

/// <summary>The slow motion of a hero skill.</summary>
public sealed class BulletTimeSt
{
    public bool valid { get; set; }
    public int delay { get; set; }
    public float scale { get; set; }
    public int duration { get; set; }
}
