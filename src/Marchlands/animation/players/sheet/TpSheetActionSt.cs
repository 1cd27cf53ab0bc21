namespace Marchlands;

/// <summary>
/// One frame of a sprite sheet. Its rectangle is in pixels from the sheet's lower left, its pivot a share of that.
/// </summary>
public sealed class TpSheetActionSt
{
    public string imgName = "";
    public string actionName = "";
    public int index;
    public int x;
    public int y;
    public int w;
    public int h;
    public float xPivot;
    public float yPivot;
    public int TpSheetW;
    public int TpSheetH;
}
