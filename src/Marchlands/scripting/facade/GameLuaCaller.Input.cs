using Kiln.Ui;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static void SetKeyBoard(bool isdefault) => UiKitUtil.SetKeyBoard(isdefault);

    /// <summary>Pushes a text that is no longer than the present one into the native keyboard, if that is in use.</summary>
    public static void SetInputText(string text) => (UiSettings.Keyboard as AndroidKeyBoard)?.SetInputText(text);

    public static void SetInputKeyboard(UiInput keyBoardInput, UiObject relationObject, float keyBoardOffset)
    {
        if (DeviceOperatMgr.Exists)
            DeviceOperatMgr.Instance.SetInputKeyboard(keyBoardInput, relationObject, keyBoardOffset);
    }

    public static void ClearInputKeyboard()
    {
        if (DeviceOperatMgr.Exists)
            DeviceOperatMgr.Instance.ClearInputKeyboard();
    }

    /// <summary>The display length of a text: an ideograph counts 2, any other character 1.</summary>
    public static int GetTextlength(string value)
    {
        int length = 0;
        for (int i = 0; i < value.Length; i += char.IsHighSurrogate(value[i]) ? 2 : 1)
            length += InputUtil.CheckChinese(value[i]) ? 2 : 1;
        return length;
    }

    public static int GetStringNum(string? value) => InputUtil.GetStringNum(value);

    public static void SetMultiTouchEnabled(bool enable) => Input.MultiTouch = enable;
}
