using Kiln.Ui;

namespace Marchlands;

/// <summary>The loading indicator: a mask that blocks touches at once, and a spinner once the wait has lasted a second.</summary>
public sealed class LoadingMgr : Singleton<LoadingMgr>
{
    private const float SpinnerDelay = 1;

    private UiObject? _objLoadingGroup;
    private UiObject? _objIcon;
    private UiObject? _objIconBg;
    private UiObject? _objMask;
    private float _showDelayTime;
    private bool _toShow;
    private bool _bDestroy = true;

    public void Init()
    {
    }

    /// <summary>The scripts own the indicator's objects, and hand them over again after each reset.</summary>
    public void InitUILoadingIcon(UiObject? group, UiObject? icon, UiObject? iconBg, UiObject? mask)
    {
        (_objLoadingGroup, _objIcon, _objIconBg, _objMask) = (group, icon, iconBg, mask);
        _bDestroy = false;
    }

    public void ShowUILoading(bool show)
    {
        if (_objLoadingGroup is null)
            return;

        _toShow = show;
        _objLoadingGroup.Visible = show;
        _objMask?.Visible = show;
        if (show)
            _showDelayTime = 0;
        else
            ShowSpinner(false);
    }

    public void OnUpdate(float deltaTime)
    {
        if (_bDestroy || _objLoadingGroup is null || !_toShow)
            return;

        _showDelayTime += deltaTime;
        if (_showDelayTime >= SpinnerDelay)
        {
            ShowSpinner(true);
            _toShow = false;
        }
    }

    public void OnDestroy()
    {
        _objLoadingGroup = _objIcon = _objIconBg = _objMask = null;
        _bDestroy = true;
    }

    private void ShowSpinner(bool show)
    {
        _objIconBg?.Visible = show;
        _objIcon?.Visible = show;
    }
}
