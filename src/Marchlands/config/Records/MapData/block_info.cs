namespace GameFramework.Data;

/// <summary>A block of the world map.</summary>
public sealed class block_info
{
    public int id { get; set; }
    public int block_id { get; set; }
}
