namespace EliminateCore.Proto;

/// <summary>A row of "adviserBase": an adviser.</summary>
public sealed class AdviserBaseSt
{
    public int id { get; set; }
    public int name { get; set; }
    public string heroSkeleton { get; set; }
}
