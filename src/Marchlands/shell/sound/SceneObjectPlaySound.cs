namespace Marchlands;

/// <summary>Plays one sound when its object appears.</summary>
public sealed class SceneObjectPlaySound : Component
{
    /// <summary>A row of the music table; 0 for none.</summary>
    [Authored] public int SoundId;

    [Authored] public float DelaySecTime;

    /// <summary>Plays the sound after its delay, on the current stage's clock, even when the object has gone by then.</summary>
    public void PlaySound()
    {
        if (SoundId <= 0)
            return;

        if (DelaySecTime <= 0)
        {
            DoPlaySound();
            return;
        }

        var model = GameStageMachine.Instance.GetCurStageType switch
        {
            GameStageType.Eliminate => TimeModel.Eliminate,
            GameStageType.Battle => TimeModel.SlgBattle,
            _ => TimeModel.Others,
        };
        if (ModelTimerMgr.Exists)
            ModelTimerMgr.Instance.AddTimer(model, DoPlaySound, DelaySecTime, nameof(SceneObjectPlaySound));
    }

    public void DoPlaySound()
    {
        if (SoundMgr.Exists)
            SoundMgr.Instance.PlaySound(SoundId);
    }

    protected override void Started() => PlaySound();
}
