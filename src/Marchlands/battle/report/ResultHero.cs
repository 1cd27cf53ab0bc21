using Kiln.Lua;

namespace Marchlands;

/// <summary>One hero on the result screen of a hero fight.</summary>
[Publish]
public sealed class ResultHero
{
    public int protoId;
    public int star = 1;
    public int awake = 1;
    public int lv = 1;
    public int nowExp;
    public int addExp;
    public bool overFlow;
}
