namespace Marchlands;

/// <summary>What the first finger does in this frame, and how wide typed text shows.</summary>
public static class InputUtil
{
    public static bool IsTouchDown() => FirstPhase is TouchPhase.Began;

    public static bool IsTouch() => FirstPhase is TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>The finger was lifted; a cancelled touch does not count.</summary>
    public static bool IsTouchUp() => FirstPhase is TouchPhase.Ended;

    public static bool IsPress() => IsTouchDown() || IsTouch() || IsTouchUp();

    public static bool HasTouch() => Input.Touches.Length > 0;

    public static Vector2 TouchDeltaPosition() => Input.PointerAxes;

    /// <summary>The display width of a text: 2 for a Chinese character, 1 for any other.</summary>
    public static int GetStringNum(string? value)
    {
        int width = 0;
        foreach (var rune in value.AsSpan().EnumerateRunes())
            width += rune.IsBmp && CheckChinese((char)rune.Value) ? 2 : 1;
        return width;
    }

    public static bool CheckChinese(char word) => word is >= '\u4E00' and <= '\u9FBB';

    private static TouchPhase? FirstPhase => HasTouch() ? Input.Touches[0].Phase : null;
}
