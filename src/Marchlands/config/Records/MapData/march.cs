namespace GameFramework.Data;

/// <summary>The places and row spacings of the figures of a march.</summary>
public sealed class @march
{
    public int march_id { get; set; }
    public int position_1 { get; set; }
    public int position_2 { get; set; }
    public int position_3 { get; set; }
    public int position_4 { get; set; }
    public int position_5 { get; set; }
    public int position_6 { get; set; }
    public int position_7 { get; set; }
    public int position_8 { get; set; }
    public int position_9 { get; set; }
    public int position_10 { get; set; }
    public int position_11 { get; set; }
    public int position_12 { get; set; }
    public int position_13 { get; set; }
    public int position_14 { get; set; }
    public int position_15 { get; set; }
    public int rowspace_12 { get; set; }
    public int rowspace_23 { get; set; }
    public int rowspace_34 { get; set; }
    public int rowspace_45 { get; set; }
}
