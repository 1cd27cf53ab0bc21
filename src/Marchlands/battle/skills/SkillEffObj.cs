namespace Marchlands;

/// <summary>A lasting skill effect. It takes hold at once, and again at each of its intervals until its time is up.</summary>
public sealed class SkillEffObj
{
    /// <summary>It is over.</summary>
    public bool del;

    private readonly CreateSkillEffectAction action;
    private readonly SkillEffSt? skillEffConf;
    private int kickIndex;
    private float lifeTime;
    private float tickTime;

    public SkillEffObj(CreateSkillEffectAction action)
    {
        (this.action, skillEffConf) = (action, action.Row);
        KickEffect(onCreate: true);
    }

    public bool IsLapse() => del;

    /// <summary>Shows the next taking hold; all of them when the effect has no interval.</summary>
    /// <param name="onCreate">Not used.</param>
    public void KickEffect(bool onCreate)
    {
        if (skillEffConf == null)
            return;
        if (skillEffConf.lastInterval <= 0)
            action.KickAll(action.SendObjId);
        else if (kickIndex < action.KickEffects.Count)
            action.KickEffects[kickIndex++].ShowDamage(action.SendObjId);
        SlgSkillMgr.Instance.Display(skillEffConf, action.RecObjId);
    }

    /// <param name="deltaTime">Seconds of battle time.</param>
    public void Update(float deltaTime)
    {
        if (skillEffConf == null || del)
            return;
        float milliseconds = deltaTime * (float)TimeSpan.MillisecondsPerSecond;
        lifeTime += milliseconds;
        del = lifeTime >= skillEffConf.lastTime;
        if (skillEffConf.lastInterval <= 0)
            return;
        tickTime += milliseconds;
        if (tickTime < skillEffConf.lastInterval)
            return;
        tickTime -= skillEffConf.lastInterval;
        KickEffect(onCreate: false);
    }
}
