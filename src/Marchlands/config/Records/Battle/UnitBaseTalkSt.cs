/*
 * Holds the spoken lines of one unit and picks one of two for its side at random.
 */
namespace Marchlands;

/// <summary>The lines that a unit says when it attacks or defends.</summary>
public sealed class UnitBaseTalkSt
{
    public int id { get; set; }
    public string name { get; set; }
    public string atkTalk1 { get; set; }
    public string atkTalk2 { get; set; }
    public string atkTalk3 { get; set; }
    public string atkTalk4 { get; set; }
    public string defTalk1 { get; set; }
    public string defTalk2 { get; set; }
    public string defTalk3 { get; set; }
    public string defTalk4 { get; set; }
    public string defTalk5 { get; set; }

    public string GetRandomQueueTalk(bool left)
    {
        var (first, second) = left ? (atkTalk2, atkTalk3) : (defTalk4, defTalk5);
        return Rng.Range(0, 2) == 0 ? first : second;
    }
}
