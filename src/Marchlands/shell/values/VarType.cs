namespace Marchlands;

/// <summary>The numbers of the kinds of value.</summary>
public static class VarType
{
    public const int Int = 2;
    public const int Float = 3;
    public const int String = 4;
    public const int Int64 = 5;
    public const int Double = 6;
    public const int Object = 7;
}
