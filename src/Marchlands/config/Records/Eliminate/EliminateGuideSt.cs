namespace EliminateCore.Proto;

/// <summary>A row of "eliminateGuide": one step of the match-three guide.</summary>
public sealed class EliminateGuideSt
{
    public int id { get; set; }
    public int mainCheck { get; set; }
    public int subCheck { get; set; }
    public int step { get; set; }
    public int nextId { get; set; }
    public List<int> intScriptParams { get; set; }
    public string stringParams { get; set; }
    public string tipText { get; set; }
    public int guideType { get; set; }
    public int pause { get; set; }
}
