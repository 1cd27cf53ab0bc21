/*
 * ReStartTween switches on the sprite player and the path mover and starts the path; its
 * completion calls OnTweenFinish, which switches both off, reports the type to Lua and hides the
 * node.
 */
using Marchlands;

namespace GameFramework;

/// <summary>A figure that runs its path once on request, tells the scripts and hides.</summary>
public sealed class CityDrillSoldierRun : CitySpriteAnimator
{
    public int SoldierType;

    /// <summary>
    /// True from start to finish, so requests during a run are ignored.
    /// </summary>
    private bool _isRun;

    public void ReStartTween()
    {
        if (_isRun)
            return;

        SetWorking(true);
        _tweenPath?.Play();
        _isRun = true;
    }

    public void OnTweenFinish()
    {
        SetWorking(false);
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.DrillGroundRunFinish, CityUtil.Digits(SoldierType));
        Node.Active = false;
        _isRun = false;
    }

    protected override void Created()
    {
        base.Created();
        _tweenPath?.PathCompleted += OnTweenFinish;
    }

    private void SetWorking(bool working)
    {
        _tpUvCom?.Enabled = working;
        _tweenPath?.Enabled = working;
    }
}
