namespace EliminateCore.Proto;

/// <summary>A pair of integers, as a table cell holds it.</summary>
public struct Vector2_Int(int x, int y)
{
    public int x = x;
    public int y = y;
}
