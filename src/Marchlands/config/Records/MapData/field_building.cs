namespace GameFramework.Data;

/// <summary>A resource building in the field.</summary>
public sealed class field_building
{
    public int id { get; set; }
    public string name { get; set; }
    public int level { get; set; }
    public int limit_level { get; set; }
    public int modle { get; set; }
    public List<int> food { get; set; }
    public List<int> wood { get; set; }
    public List<int> stone { get; set; }
    public List<int> iron { get; set; }
    public int size_x { get; set; }
    public int size_y { get; set; }
    public string desc { get; set; }
}
