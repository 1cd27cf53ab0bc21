/*
 * Holds the numbers of one unit for a fight, with separate slots for skill and defSkill. Numbers
 * start at 0 and the list and string at null until they are assigned.
 */
using Kiln.Lua;

namespace EliminateCore.Proto;

/// <summary>A unit in a match-three fight.</summary>
[Publish]
public sealed class FightEliminateUnitbase
{
    public int id { get; set; }
    public int len { get; set; }
    public int rage { get; set; }
    /// <summary>
    /// A long, where EliminateUnitBaseProto has an int, so assigning from there widens implicitly
    /// and going back needs a cast.
    /// </summary>
    public long hp { get; set; }
    public int hpGrowth { get; set; }
    public int attackGrowth { get; set; }
    public int defenceGrowth { get; set; }
    public int skill { get; set; }
    public int defSkill { get; set; }
    public int colour { get; set; }
    /// <summary>
    /// Typed numbers, where EliminateUnitBaseProto keeps text.
    /// </summary>
    public List<int> starAttribute { get; set; }
    public int attack { get; set; }
    public int defence { get; set; }
    public int hit { get; set; }
    public int crit { get; set; }
    public int critMult { get; set; }
    public int deadMusic { get; set; }
    public int boss { get; set; }
    public string skeleton { get; set; }
    public int startRage { get; set; }
    public int atkWay { get; set; }
    public int atkEffect { get; set; }
    public int signType { get; set; }
}
