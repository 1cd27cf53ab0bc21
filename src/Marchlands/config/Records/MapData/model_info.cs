namespace GameFramework.Data;

/// <summary>A model of the world map.</summary>
public sealed class model_info
{
    public int id { get; set; }
    public string path { get; set; }
    public int cover { get; set; }
    public int animal { get; set; }
}
