namespace GameFramework.Data;

/// <summary>The placement of a picture over a map object.</summary>
public sealed class world_hud
{
    public int image_id { get; set; }
    public float offset_x { get; set; }
    public float offset_y { get; set; }
    public float offset_z { get; set; }
    public float scale { get; set; }
}
