using Kiln.Ui;

namespace Marchlands;

public sealed partial class DeviceOperatMgr
{
    private const float GoneKeyboardHeight = 10;

    private UiInput? _keyBoardInput;
    private UiObject? _relationObject;
    private float _keyBoardOffset;
    private float _initRelationObjectY;
    private float _lastKeyBoardHeight;

    /// <summary>Keeps an object above the soft keyboard of an input, less an offset, until the input is cleared.</summary>
    public void SetInputKeyboard(UiInput? input, UiObject? relationObject, float offset)
    {
        _keyBoardInput = input;
        _relationObject = relationObject;
        _keyBoardOffset = offset;
        _initRelationObjectY = relationObject?.Y ?? 0;
        _lastKeyBoardHeight = 0;
    }

    public void ClearInputKeyboard()
    {
        _relationObject?.Y = _initRelationObjectY;
        SetInputKeyboard(null, null, 0);
    }

    /// <summary>The soft keyboard's height in UI units.</summary>
    public float GetKeyBoardHeight() => UiRoot.Current.Height * (Screen.Height - Device.VisibleHeight) / Screen.Height;

    public void KeyboardEnterBackStage()
    {
        if (_keyBoardInput is not null)
            UiRoot.Current.Focus = null;
    }

    protected override void Tick()
    {
        if (_keyBoardInput is null)
            return;

        float height = GetKeyBoardHeight();
        _relationObject?.Y = _initRelationObjectY - (height - _keyBoardOffset);
        if (height <= GoneKeyboardHeight && height < _lastKeyBoardHeight)
        {
            // The last height stays, so this repeats until the scripts clear the input or the keyboard rises again.
            Log.Info("focus = null");
            UiRoot.Current.Focus = null;
        }
        else
        {
            _lastKeyBoardHeight = height;
        }
    }
}
