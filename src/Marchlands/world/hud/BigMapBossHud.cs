/*
 * Shows a monster's name, level and hit points from a BossLandInfo record, and counts down to the
 * second at which it leaves. SetData hands the record to UpdateBossHp, which stores the end time
 * and the maximum that the countdown and the percentages read later, so ShowHurt depends on an
 * update having come first. A repeating timer drives OnCountDown, which removes itself once the
 * time has passed or the label is disposed. Destroy stops the timer and both transitions, so that
 * nothing runs on in a pooled label.
 */
using System.Globalization;
using System.Text;
using Client2Server;
using Kiln.Ui;

namespace Marchlands;

/// <summary>A monster's name and hit points, taking turns with the time until it leaves.</summary>
public class BigMapBossHud : BaseHud
{
    // Every monster in the window counts down, so no string is made for it.
    private readonly StringBuilder _timeText = new();

    private UiProgressBar? _ProgHp;
    private UiComponent? _WidgetHurt;
    private UiText? _TxtBossName, _TxtBossLv, _TxtHurtNum, _TxtPct, _TxtTime;
    private UiTransition? _EffFly, _EffTime;
    private int _endTime;
    private long _maxHp;

    public override void SetData(object? serverData)
    {
        if (serverData is BossLandInfo boss)
            UpdateBossHp(boss.BossId, boss.BossHp, boss.DisappearTime, boss.InitialHp);
    }

    /// <param name="time">The server second at which the monster leaves.</param>
    public void UpdateBossHp(int bossId, long nowHp, int time, long maxHp)
    {
        // An id with no configuration row returns before any field or text is changed, so the
        // label keeps what it showed.
        if (!ConfigManager.Instance.DicMonster.TryGetValue(bossId, out var monster))
        {
            Log.Info($"bossId{bossId}");
            return;
        }

        (_endTime, _maxHp) = (time, maxHp);
        _TxtBossName?.Text = UIFuncMgr.Instance.GetLangByHashCode(monster.name);
        _TxtBossLv?.Text = monster.level.ToString(CultureInfo.InvariantCulture);
        _ProgHp?.Max = maxHp;
        _ProgHp?.Value = nowHp;
        _TxtPct?.Text = PercentOf(nowHp);
        UiTimers.Add(1, UiTimers.Forever, OnCountDown, null);
        if (_EffTime is null)
            return;

        if (CacheMgr.Instance.BigMap.IsWorldBoss(monster.id))
        {
            _EffTime.Stop();
            // The transition may have been stopped while the time was showing, so both alphas are
            // set by hand to leave the percentage in view.
            _TxtTime?.Alpha = 0;
            _TxtPct?.Alpha = 1;
        }
        else if (!_EffTime.IsPlaying)
        {
            // Started only when idle, so that a later update does not restart the turn-taking; the
            // countdown is then run once at once, or the time would have no text until the timer's
            // first call.
            _EffTime.Play(UiTransition.Forever);
            OnCountDown(null);
        }
    }

    public void OnCountDown(object? param)
    {
        // A remainder of 0 is still shown; the timer goes only when the remainder falls below it.
        int remaining = _endTime - TimeUtil.Instance.GetTimeSec();
        if (remaining < 0 || IsDisposed)
        {
            UiTimers.Remove(OnCountDown);
            return;
        }

        // AppendSeconds runs inside the size expression, so the builder is already filled when its
        // length is read and its characters are copied to the stack.
        Span<char> time = stackalloc char[TimeUtil.Instance.AppendSeconds(_timeText.Clear(), remaining, true).Length];
        _timeText.CopyTo(0, time, time.Length);
        _TxtTime?.ShowCharacters(time);
    }

    /// <summary>Lets the damage fly up, as a share of the full hit points.</summary>
    public void ShowHurt(long hurtNum)
    {
        if (hurtNum <= 0 || _WidgetHurt is not { } widget)
            return;
        widget.Visible = true;
        _TxtHurtNum?.Text = "-" + PercentOf(hurtNum);
        _EffFly?.Play(() => widget.Visible = false);
    }

    public void StopUiTween()
    {
        _EffTime?.Stop();
        UiTimers.Remove(OnCountDown);
    }

    public override void Destroy()
    {
        // With the end at 0, a late countdown call gets a negative remainder and writes no text.
        _endTime = 0;
        StopUiTween();
        _EffFly?.Stop();
        _WidgetHurt?.Visible = false;
        _TxtTime?.Text = "";
    }

    protected override void Constructed()
    {
        base.Constructed();
        (_ProgHp, _WidgetHurt) = (Child<UiProgressBar>("ProgHp"), Child<UiComponent>("WidgetHurt"));
        (_TxtBossName, _TxtBossLv) = (Child<UiText>("TxtBossName"), Child<UiText>("TxtBossLv"));
        (_TxtPct, _TxtTime) = (_ProgHp?.Child<UiText>("TxtPct"), _ProgHp?.Child<UiText>("TxtTime"));
        _TxtHurtNum = _WidgetHurt?.Child<UiText>("TxtHurtNum");
        (_EffFly, _EffTime) = (_WidgetHurt?.Transition("EffFly"), _ProgHp?.Transition("EffTime"));
    }

    /// <summary>
    /// Divides as decimal to keep the fraction: 1 of 3 gives 33.33%. A maximum of 0 gives 0.00%
    /// instead of a division by zero, and negative hit points are raised to 0.
    /// </summary>
    private string PercentOf(long hp) =>
        Math.Max(_maxHp == 0 ? 0 : (decimal)hp / _maxHp * 100, 0).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
