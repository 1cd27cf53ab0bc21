using Client2Server;
using static Marchlands.TroopFight;

namespace Marchlands;

/// <summary>
/// One skill of one hero: its launches in the report's order, of which each firing of its trigger shows the next.
/// </summary>
public sealed class HeroSkillObj
{
    private const int TriggerByHp = 1, TriggerAtStart = 2, TriggerByAttacks = 3;
    private const int FullHp = 10000;
    private const float LeastReleaseSeconds = 3f, LeastEffectSeconds = 2f;

    public readonly int SkillId;
    public readonly int unitBaseId;
    public readonly List<SlgLaunchSkillRecord> launchRecord;

    /// <summary>The full hit points of the hero's troop. No rule reads it.</summary>
    public readonly long heroBindHp;

    /// <summary>No rule reads it.</summary>
    public long triggerHp;

    /// <summary>Compared with the skill's limit, but never advanced: the report's launches are the only bound.</summary>
    public int triggerSkillNum;

    private readonly SkillMainSt? skillMainSt;
    private readonly SkillChildSt skillChildSt;
    private readonly List<ReleaseSkillAction> releaseSkillInfo;
    private int releaseIndex;
    private int tickAtkNum;
    private float lastHpPercent = 1f;

    public HeroSkillObj(
        int skillId, long heroBindHp, List<SlgLaunchSkillRecord> launchRecord, List<SlgLaunchSkillEffectRecord> totalERecord,
        List<SlgTakeEffectRecord> totalTERecord, int unitBaseId)
    {
        (SkillId, this.heroBindHp, this.launchRecord, this.unitBaseId) = (skillId, heroBindHp, launchRecord, unitBaseId);
        skillMainSt = ConfigManager.Instance.GetSkillMainById(skillId);
        skillChildSt = ConfigManager.Instance.GetSkillChildById(skillId) ?? new SkillChildSt();
        releaseSkillInfo = launchRecord.ConvertAll(record => new ReleaseSkillAction(record, unitBaseId));
        releaseSkillInfo.ForEach(launch => launch.InitChild(totalERecord, totalTERecord));
    }

    private EnumSkillType Kind => (EnumSkillType)skillChildSt.skillType;

    public void Rest()
    {
        (tickAtkNum, triggerSkillNum, triggerHp, releaseIndex, lastHpPercent) = (0, 0, 0, 0, 1f);
        releaseSkillInfo.ForEach(launch => launch.Rest());
    }

    public void TickAtk(EntityUnit? defUnit)
    {
        tickAtkNum++;
        if (Kind == EnumSkillType.SuperSkill)
            TryDoSkill();
        if (Kind != EnumSkillType.DoSkill || skillChildSt.triggerType != TriggerByAttacks)
            return;
        if (skillChildSt.triggerValue <= 0)
            Debugger.LogError($"技能id:{SkillId} triggerType:{skillChildSt.triggerType} 触发次数配了{skillChildSt.triggerValue}");
        else if (tickAtkNum % skillChildSt.triggerValue == 0 && TriggerNumCheck())
            TryDoSkill();
    }

    /// <summary>Fires once when the troop's hit points have crossed one or more of the skill's thresholds.</summary>
    public void SubHp(float hpPercent)
    {
        if (skillChildSt.triggerType != TriggerByHp || skillChildSt.triggerValue <= 0)
            return;
        for (int threshold = FullHp; threshold > 0; threshold -= skillChildSt.triggerValue)
        {
            if (hpPercent * FullHp <= threshold && threshold < lastHpPercent * FullHp)
            {
                TryDoSkill();
                break;
            }
        }

        lastHpPercent = hpPercent;
    }

    public bool TriggerNumCheck() => skillChildSt.triggerType is not (TriggerByHp or TriggerByAttacks) ||
        skillChildSt.triggerNum <= 0 || triggerSkillNum < skillChildSt.triggerNum;

    /// <summary>Releases the next launch, if one is left.</summary>
    public void TryDoSkill()
    {
        if (releaseSkillInfo.FindIndex(releaseIndex, static launch => !launch.IsDone) is >= 0 and var next)
            releaseSkillInfo[releaseIndex = next].DoRelease();
    }

    public bool IsStartWarSkill() => Kind == EnumSkillType.DoSkill && skillChildSt.triggerType == TriggerAtStart;

    /// <summary>Shows the release, or else the effects, of an opening skill, and answers the seconds that they need.</summary>
    public float StartWar(StarWarSkillStep step, bool release) => IsStartWarSkill() && TroopFight.Exists
        ? releaseSkillInfo.Select(launch => release ? ShowRelease(launch, step) : ShowEffects(launch, step)).DefaultIfEmpty()
            .Max()
        : 0f;

    private static float ShowEffects(ReleaseSkillAction launch, StarWarSkillStep step)
    {
        TroopFight battle = TroopFight.Instance;
        bool onOwnSide = step is StarWarSkillStep.AtkToAtk or StarWarSkillStep.DefToDef;
        float seconds = 0f;
        foreach (CreateSkillEffectAction effect in launch.ChildEffects)
        {
            // The first effect that belongs to the other step also hides those after it.
            if ((battle.IsAtkObj(effect.SendObjId) == battle.IsAtkObj(effect.RecObjId)) != onOwnSide)
                break;
            if (effect.Row is not { } row || SlgSkillMgr.ReceiverOf(effect.RecObjId) is not { } receiver)
                continue;
            foreach (int id in (row.effectId ?? []).Where(id => id != 0))
            {
                if (!SlgSkillMgr.Instance.PlayEffect(id, effect.RecObjId, out SpEffectObject? shown))
                    continue;
                seconds = MathF.Max(seconds, MathF.Max(LeastEffectSeconds, shown?.Config?.duration ?? 0f));
                if (shown?.GameObj != null)
                    Debugger.LogFormat("技能生效特效  作用对象isAtk:{0}  step:{1}  释放:{2}", receiver.Left, step, false);
            }

            BattleLua.PlayHudTxt(receiver.Id, row.buffName);
        }

        return seconds;
    }

    private float ShowRelease(ReleaseSkillAction launch, StarWarSkillStep step)
    {
        launch.IsDone = true;
        if (SlgSkillMgr.UnitOf(launch.SendObjId, EntityUnit.EmUnitType.Troop) is not { } troop)
            return 0f;
        float seconds = 0f;
        foreach (int id in skillChildSt.releaseEffect ?? [])
        {
            // A carrier holds the opening for the least time even when its effect could not be made.
            if (!SlgSkillMgr.Instance.PlayEffect(id, launch.SendObjId, out SpEffectObject? shown))
                continue;
            seconds = MathF.Max(seconds, MathF.Max(LeastReleaseSeconds, shown?.Config?.duration ?? 0f));
            if (shown?.GameObj != null)
                Debugger.LogFormat("释放技能特效  isAtk:{0}  step:{1}  释放:{2}", troop.Left, step, true);
        }

        BattleLua.PlayHudTxt(troop.Id, skillMainSt?.name);
        return seconds;
    }
}
