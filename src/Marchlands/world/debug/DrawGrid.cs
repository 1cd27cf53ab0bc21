namespace Marchlands;

/// <summary>A grid of guide cubes for laying a map out in a scene editor. It draws nothing in the game.</summary>
public sealed class DrawGrid : Component
{
    private const int ColumnsPerMark = 10;
    private static readonly Color Yellow = new(1, 1, 0);

    [Authored] public int wide = 108;
    [Authored] public int length = 40;

    /// <summary>Cells to a unit.</summary>
    [Authored] public float GridSize = 0.149f;

    /// <summary>The upper left corner.</summary>
    [Authored] public Vector3 ZuoShangJiao;

    /// <summary>The centre of a cell.</summary>
    public Vector3 ConvertSpos2Cpos(int i, int j) => new Vector3(i, -j, 0) / GridSize + ZuoShangJiao;

    /// <summary>Hands each cube to an editor in which the grid is selected.</summary>
    public void DrawSelected(Action<Bounds, Color> drawWireCube)
    {
        for (int i = 0; i < wide; i++)
        {
            var color = i % ColumnsPerMark == 0 ? Color.White : Yellow;
            for (int j = 0; j < length; j++)
                drawWireCube(new Bounds(ConvertSpos2Cpos(i, j), new Vector3(1 / GridSize)), color);
        }
    }
}
