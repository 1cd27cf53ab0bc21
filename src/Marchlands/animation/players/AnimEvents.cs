namespace Marchlands;

/// <summary>Receives the events that are authored in the clips of its object.</summary>
public sealed class AnimEvents : Component
{
    public Action? finishAction;

    public void OnFinish() => finishAction?.Invoke();

    public void PlaySound(int id)
    {
        if (SoundMgr.Exists)
            SoundMgr.Instance.PlaySound(id);
    }

    /// <summary>Plays an action-frame id, looped, on the object's sprite-sheet player.</summary>
    public void PlayClip(int clipId) => Node.Get<TpSheetUvComp>()?.Play(null, clipId, true);
}
