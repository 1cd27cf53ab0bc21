using Client2Server;

namespace Marchlands;

/// <summary>
/// One time that a skill effect takes hold. Only its damage shows; dispels and shields change nothing on screen.
/// </summary>
public sealed class KickSkillEffectAction(CreateSkillEffectAction create, SlgTakeEffectRecord record)
{
    public bool IsDone;
    public readonly CreateSkillEffectAction createAction = create;
    public readonly List<int> cancelCreateActionIds = [.. record.QusanRecord?.BuffIds ?? []];
    public readonly SlgHurtTakeEffectRecord? dmg = record.HurtRecord;
    public readonly SlgHudunTakeEffectRecord? hudun = record.HudunRecord;

    /// <summary>All the hits of its effect, so that a lasting effect shows its whole damage the first time.</summary>
    public readonly List<ActionVo.RecordDmg>? dmgRecord =
        TroopFight.Instance.OrNull()?.GetDmgRecordByTakeEffectId(record.TakeEffectId);

    internal void ShowDamage(int atkObjId)
    {
        for (int i = 0; i < dmgRecord?.Count && TroopFight.Exists; i++)
            TroopFight.Instance.TakeActionVo(dmgRecord[i], SlgSkillMgr.ReceiverOf(createAction.RecObjId), atkObjId);
    }
}
