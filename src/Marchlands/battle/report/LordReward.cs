using Kiln.Lua;

namespace Marchlands;

/// <summary>What the lord gains from a hero fight.</summary>
[Publish]
public sealed class LordReward
{
    public long addExp;
    public int lv;
    public int protoId;
    public int afterExp;
}
