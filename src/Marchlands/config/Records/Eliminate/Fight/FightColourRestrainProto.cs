namespace EliminateCore.Proto;

/// <summary>One colour against another in a match-three fight.</summary>
public sealed class FightColourRestrainProto
{
    public int id { get; set; }
    public int attColour { get; set; }
    public int defColour { get; set; }
    public int restrainPara { get; set; }
}
