using System.Globalization;
using Kiln.Ui;
using static Marchlands.StoryText;

namespace Marchlands;

/// <summary>
/// Carries out the commands of a talk's scripts and counts those that have finished. Most take the phase in which they act as
/// their first parameter, and in the other phase only count. A parameter that is no number throws before the command counts.
/// </summary>
public sealed partial class StoryScriptEffect
{
    private const int NoEffectFlag = 2;

    public int maxNum;
    public int nowNum;
    public Action? finishCb;

    private int _timesAbandoned;
    private bool _isFilmPlaying;

    /// <summary>Begins a group of commands.</summary>
    public void SetEffWait(Action? callback, int count) => (finishCb, maxNum, nowNum) = (callback, count, 0);

    /// <summary>Counts one command. The group's callback never runs inside a command, but at the UI's next tick.</summary>
    public void EffectFinish()
    {
        if (++nowNum < maxNum)
            return;

        nowNum = 0;
        if (finishCb is not null)
            UiTimers.CallLater(Later(finishCb));
    }

    /// <summary>Forgets the commands that are under way, so that they cannot move on whatever plays next.</summary>
    public void Abandon()
    {
        _timesAbandoned++;
        ClearFilm();
    }

    /// <summary>phase:ms</summary>
    public void CallLater(string parameters, int phase)
    {
        if (Accept(nameof(CallLater), parameters, phase, 2) is { } args)
            UiTimers.Add(ToSeconds(args[1]), 1, Later(EffectFinish));
    }

    /// <summary>phase:flag:effectId:offset[:durationSeconds[:delaySeconds]]</summary>
    public void PlayEff(string parameters, int phase, UiComponent? parent)
    {
        if (parent is null)
        {
            EffectFinish();
            return;
        }

        if (Accept(nameof(PlayEff), parameters, phase, 4, orMore: true) is not { } args)
            return;

        if (ToInt(args[1]) == NoEffectFlag)
        {
            EffectFinish();
            return;
        }

        string effectId = ToInt(args[2]).ToString(CultureInfo.InvariantCulture);
        Vector3 offset = ToVector(args[3]);
        float duration = args.Length > 4 ? ToFloat(args[4]) : 0f;
        float delay = args.Length > 5 ? ToFloat(args[5]) : 0f;
        After(delay, () =>
        {
            Log.Guard(() => EffectMgr.Instance.AddUIEffById(
                effectId, parent, duration > 0f, null, null, null, SortingLayers.Default,
                offset.X, offset.Y, offset.Z, 1f, duration, false));
            After(duration, EffectFinish);
        });
    }

    /// <summary>The parameter is the film's name. Having no phase, it plays whenever its group runs.</summary>
    public void PlayMp4(string parameters)
    {
        if (parameters.Length == 0)
        {
            Refuse(nameof(PlayMp4), parameters);
            return;
        }

        StoryFilm.Play(parameters, Later(() =>
        {
            ClearFilm();
            EffectFinish();
        }));
        _isFilmPlaying = true;
    }

    /// <summary>
    /// The parameters, if their number is right and the phase is theirs. Otherwise null, and the command has counted.
    /// </summary>
    private string[]? Accept(string command, string parameters, int phase, int count, bool orMore = false)
    {
        string[] args = parameters.Split(':');
        if (args.Length < count || (args.Length > count && !orMore))
            Refuse(command, parameters);
        else if (ToInt(args[0]) != phase)
            EffectFinish();
        else
            return args;
        return null;
    }

    private void Refuse(string command, string parameters)
    {
        Log.Warn($"参数错误:{command}{parameters}");
        EffectFinish();
    }

    private void After(float seconds, Action action)
    {
        if (seconds > 0f)
            ModelTimerMgr.Instance.AddTimer(TimeModel.UI, Later(action), seconds);
        else
            action();
    }

    private Action Later(Action action)
    {
        int timesAbandoned = _timesAbandoned;
        return () =>
        {
            if (timesAbandoned == _timesAbandoned)
                action();
        };
    }

    private void ClearFilm()
    {
        if (_isFilmPlaying)
            StoryFilm.Clear();
        _isFilmPlaying = false;
    }
}
