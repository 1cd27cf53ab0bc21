/*
 * Interrupts a figure's walk, for a one-off clip or for a wait at a way-point, and sets it going
 * again. PlayClip pauses the path and makes _clipTimes non-zero, which stops Tick from turning the
 * figure; CountPass ends the clip and resumes the path. Init starts the interval timer, which
 * calls PlayClip too, and Destroyed stops it.
 */
using System.Globalization;
using Kiln.Ui;
using Marchlands;

namespace GameFramework;

public partial class CitySpriteAnimator
{
    private const char Separator = ':';

    // Not 0 while a one-off clip plays, which suspends turning.
    private int _clipTimes;
    /// <summary>
    /// A field, because the one cached _countPass delegate serves every clip.
    /// </summary>
    private int _passesWanted;
    private int _timeId;
    private Action? _countPass;
    private Action? _resumePath;

    /// <summary>Stops the figure for a one-off clip. Only with the callback does it walk on afterwards.</summary>
    public void PlayClip(int clipId, int times, bool isLoop, bool isPlayCallBack)
    {
        _tweenPath?.Pause();
        _tpUvCom?.Rest();
        // The count starts at 1 and CountPass ends the clip once it exceeds the wanted passes: for
        // 2 passes it goes 1, 2, 3. Without the callback nothing lowers it, so turning stays
        // suspended.
        _clipTimes = isPlayCallBack ? _clipTimes + 1 : times;
        _passesWanted = times;
        _tpUvCom?.Play(null, clipId, isLoop, isPlayCallBack ? _countPass ??= CountPass : null);
    }

    /// <summary>The same from "clip:times:callback", for the present direction.</summary>
    public void PlayAniClip(string clipIdAndTimes)
    {
        // With direction index 3, "4010:2:1" loops clip 4013 for two passes and then walks on.
        if (clipIdAndTimes.Split(Separator) is [var first, var second, var third, ..]
            && TryRead(first, out int clipId) && TryRead(second, out int times) && TryRead(third, out int callback))
            PlayClip(clipId + _directionIndex, times, times != 1, callback == 1);
        else
            Log.Error($"{Node.Name}: \"{clipIdAndTimes}\" is not three numbers joined by colons.");
    }

    public void OnTweenStart()
    {
        // Removing first keeps a single subscription however often the path starts.
        _tweenPath?.WayPointReached -= OnWayPointChange;
        _tweenPath?.WayPointReached += OnWayPointChange;
    }

    public void OnWayPointChange(int step)
    {
        foreach (string entry in DelaySteps)
        {
            if (!TryReadTimed(entry, out int wayPoint, out float seconds) || wayPoint != step)
                continue;

            _tweenPath?.Pause();
            UiTimers.Add(seconds, 1, _resumePath ??= ResumePath);
        }
    }

    private static bool TryRead(ReadOnlySpan<char> text, out int number) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out number);

    private bool TryReadTimed(string text, out int number, out float seconds)
    {
        (number, seconds) = (0, 0f);
        // Three ranges, so that in "3:1.5:x" the second part is "1.5"; with two it would be
        // "1.5:x" and fail to parse.
        Span<Range> parts = stackalloc Range[3];
        if (text.AsSpan().Split(parts, Separator) >= 2 && TryRead(text.AsSpan(parts[0]), out number)
            && float.TryParse(text.AsSpan(parts[1]), CultureInfo.InvariantCulture, out seconds))
            return true;

        Log.Error($"{Node.Name}: \"{text}\" is not a number and seconds joined by a colon.");
        return false;
    }

    private void StartIntervalClip()
    {
        StopIntervalClip();
        if (string.IsNullOrEmpty(IntervalClip) || !TryReadTimed(IntervalClip, out int clipId, out float seconds))
            return;

        // The direction is read when the timer fires, not now.
        _timeId = ModelTimerMgr.Instance.AddTimer(
            TimeModel.City, () => PlayClip(clipId + _directionIndex, 1, isLoop: true, isPlayCallBack: true), seconds, repeat: 0);
    }

    private void StopIntervalClip()
    {
        if (_timeId != 0 && ModelTimerMgr.Exists)
            ModelTimerMgr.Instance.DelTimer(_timeId);
        _timeId = 0;
    }

    private void CountPass()
    {
        if (++_clipTimes <= _passesWanted)
            return;

        _clipTimes = 0;
        PlayDirectionClip();
        ResumePath();
    }

    // The UI's timers outlive the city.
    private void ResumePath()
    {
        if (_tweenPath.IsAlive())
            _tweenPath.Play();
    }
}
