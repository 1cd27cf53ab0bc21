using System.Globalization;

namespace Marchlands;

// Playing actions. Of the plays that are asked for before the model has loaded, the last is made then.
public partial class EntityActor
{
    private Action? _animationDone;
    private Action? _loadDonePlay;

    public string? RoleAction => _mPAniComp?.RoleAction;

    /// <param name="actionIndex">A suffix that picks among an action's variants, such as "0".</param>
    public void PlayClip(string actionEnum, bool isLoop, string actionIndex = "", float delay = 0f)
    {
        if (RoleActionEnum.ValidAction(actionEnum))
            WhenLoaded(() => _mPAniComp?.Play(actionEnum, _m_PARoleCVo[actionEnum + actionIndex], isLoop, delay));
    }

    /// <summary>The same, with a callback for the end of the clip.</summary>
    public void PlayClip(string actionEnum, bool isLoop, Action? callback, string actionIndex = "")
    {
        if (RoleActionEnum.ValidAction(actionEnum))
            WhenLoaded(() => _mPAniComp?.Play(actionEnum, _m_PARoleCVo[actionEnum + actionIndex], isLoop, callback));
    }

    /// <summary>Plays a row of the player's table by its id, which is also the name under which its end is told.</summary>
    /// <param name="modelType">Not used.</param>
    public void PlayClip(int modelType, string actionId, bool isLoop, Action? finishDone)
    {
        if (!int.TryParse(actionId, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error($"The action id \"{actionId}\" is no whole number.");
            return;
        }

        _animationDone = finishDone;
        WhenLoaded(() => _mPAniComp?.Play(actionId, id, isLoop));
    }

    /// <summary>The player's callback for the end of a clip.</summary>
    public void AnimationEnd(string? actionEnum, string? clipName)
    {
        if (m_bDestroy)
            return;
        SendActionEnd(actionEnum);
        RunOnce(ref _animationDone);
    }

    private void WhenLoaded(Action play)
    {
        if (_mPAniComp == null)
            _loadDonePlay = play;
        else
            play();
    }
}
