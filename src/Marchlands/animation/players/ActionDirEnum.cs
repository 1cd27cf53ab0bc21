namespace Marchlands;

/// <summary>
/// The five directions in which a role is drawn; the other three are mirror images. A clip's id is action × 10 + direction.
/// </summary>
public static class ActionDirEnum
{
    public const int None = 0;
    public const int Up = 1;
    public const int Down = 2;
    public const int Left = 3;
    public const int LeftUp = 4;
    public const int LeftDown = 5;
    public const int Right = Left;
    public const int RightUp = LeftUp;
    public const int RightDown = LeftDown;

    // The bounds of the sectors, in degrees.
    public const float LD1 = 337.5f;
    public const float LD2 = 292.5f;
    public const float RD1 = 247.5f;
    public const float RD2 = 202.5f;
    public const float RU1 = 157.5f;
    public const float RU2 = 112.5f;
    public const float LU1 = 67.5f;
    public const float LU2 = 22.5f;

    /// <summary>The drawn direction for the y of some Euler angles. Below 0, both results stay as they are.</summary>
    public static void GetDirEnum(Vector3 angle, ref int direction, ref bool mirror) => (direction, mirror) = angle.Y switch
    {
        > LD1 => (Left, true),
        > LD2 => (LeftDown, true),
        > RD1 => (Down, false),
        > RD2 => (LeftDown, false),
        > RU1 => (Left, false),
        > RU2 => (LeftUp, false),
        > LU1 => (Up, false),
        > LU2 => (LeftUp, true),
        >= 0f => (Left, true),
        _ => (direction, mirror),
    };
}
