namespace GameFramework.Data;

/// <summary>A castle on the map.</summary>
public sealed class castle_info
{
    public int id { get; set; }
    public int map_modle { get; set; }
    public int cover_effect { get; set; }
    public int size { get; set; }
    public int show_hide { get; set; }
}
