namespace GameFramework.Data;

/// <summary>A look of a castle.</summary>
public sealed class castle_avatar
{
    public int avatar_id { get; set; }
    public int modle { get; set; }
}
