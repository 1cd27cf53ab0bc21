/*
 * Describes how one colour fares against another. The constructor stores the id as given and does
 * not derive it, so attColour 2 against defColour 3 must be passed with id 23.
 */
namespace EliminateCore.Proto;

/// <summary>A row of "colourRestrain": one colour against another, keyed attColour * 10 + defColour.</summary>
public sealed class ColourRestrainSt
{
    /// <summary>
    /// Declared because the other constructor removes the implicit one, which object initializers
    /// rely on.
    /// </summary>
    public ColourRestrainSt()
    {
    }

    public ColourRestrainSt(int id, int attColour, int defColour, int restrainPara)
    {
        this.id = id;
        this.attColour = attColour;
        this.defColour = defColour;
        this.restrainPara = restrainPara;
    }

    public int id { get; set; }
    public int attColour { get; set; }
    public int defColour { get; set; }
    public int restrainPara { get; set; }
}
