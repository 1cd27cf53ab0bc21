namespace GameFramework.Data;

/// <summary>A named number of the world map.</summary>
public sealed class global_variables
{
    public string config_name { get; set; }
    public int config_value { get; set; }
}
