namespace GameFramework.Data;

/// <summary>A monster in the field.</summary>
public sealed class field_monster
{
    public int ID { get; set; }
    public string name { get; set; }
    public int modle { get; set; }
    public int level { get; set; }
}
