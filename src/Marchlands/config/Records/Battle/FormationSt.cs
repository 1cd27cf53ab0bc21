/*
 * Carries the positions of one formation without converting them, so a reader gets the numbers as
 * they were assigned. Left and right have matching lists for infantry, cavalry, archer and sling
 * plus a single dragon point, while the Out lists cover infantry and cavalry alone. The lists stay
 * null until they are assigned.
 */
namespace Marchlands;

/// <summary>A row of "formation": positions per army kind and side, in the battle server's units.</summary>
public sealed class FormationSt
{
    public int formationType { get; set; }
    public string name { get; set; }
    public int wall { get; set; }
    public List<Vector2_Float> wallPosition { get; set; }
    public List<Vector2_Float> infantryLeft { get; set; }
    public List<Vector2_Float> cavalryLeft { get; set; }
    public List<Vector2_Float> archerLeft { get; set; }
    public List<Vector2_Float> slingLeft { get; set; }
    public Vector2_Float dragonLeft { get; set; }
    public List<Vector2_Float> infantryRight { get; set; }
    public List<Vector2_Float> cavalryRight { get; set; }
    public List<Vector2_Float> archerRight { get; set; }
    public List<Vector2_Float> slingRight { get; set; }
    public Vector2_Float dragonRight { get; set; }
    public List<Vector2_Float> infantryOut { get; set; }
    public List<Vector2_Float> cavalryOut { get; set; }
    public List<Vector2_Float> dragonHeroPos { get; set; }
}
