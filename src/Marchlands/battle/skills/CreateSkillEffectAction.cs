using Client2Server;

namespace Marchlands;

/// <summary>One effect of a launch, with the times that it takes hold.</summary>
public sealed class CreateSkillEffectAction(ReleaseSkillAction release, SlgLaunchSkillEffectRecord record)
{
    public bool IsDone;
    public readonly ReleaseSkillAction releaseAction = release;
    public readonly int CreateEffOnlyId = record.TakeEffectId;
    public readonly int ReleaseOnlyId = release.ReleaseOnlyId;
    public readonly int SendObjId = record.SendObjId;
    public readonly int RecObjId = record.RecObjId;
    public readonly int SkillEffectId = record.SkillEffectPid;
    public readonly List<KickSkillEffectAction> KickEffects = [];

    /// <summary>Its row of the skill effects; without one it is not shown.</summary>
    internal SkillEffSt? Row => ConfigManager.Instance.DicSkillEff.GetValueOrDefault(SkillEffectId);

    public void InitChild(List<SlgTakeEffectRecord> allEffectDoAction) => KickEffects.AddRange(
        allEffectDoAction.Where(hold => hold.TakeEffectId == CreateEffOnlyId)
            .Select(hold => new KickSkillEffectAction(this, hold)));

    /// <summary>Shows the damage of every taking hold at once.</summary>
    internal void KickAll(int atkObjId)
    {
        foreach (KickSkillEffectAction kick in KickEffects)
        {
            kick.IsDone = true;
            kick.ShowDamage(atkObjId);
        }
    }
}
