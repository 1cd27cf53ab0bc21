using Client2Server;

namespace Marchlands;

/// <summary>One launch of a skill, with the effects that it creates.</summary>
public sealed class ReleaseSkillAction(SlgLaunchSkillRecord record, int unitBaseId)
{
    /// <summary>It has been released, or used up by the opening.</summary>
    public bool IsDone;

    public readonly int ReleaseOnlyId = record.LaunchId;
    public readonly int SendObjId = record.SendObjId;
    public readonly int SkillId = record.SkillPid;
    public readonly List<CreateSkillEffectAction> ChildEffects = [];

    private readonly SkillChildSt? skillChildSt = ConfigManager.Instance.GetSkillChildById(record.SkillPid);
    private readonly SkillMainSt? skillMainSt = ConfigManager.Instance.GetSkillMainById(record.SkillPid);
    private readonly bool releaseLeftSide = TroopFight.Exists && TroopFight.Instance.IsAtkObj(record.SendObjId);

    public bool IsLapse() => IsDone;

    /// <summary>Takes its own from all the effects and takings hold of the report.</summary>
    public void InitChild(List<SlgLaunchSkillEffectRecord> allCreateAction, List<SlgTakeEffectRecord> allEffectDoAction)
    {
        foreach (SlgLaunchSkillEffectRecord created in allCreateAction.Where(created => created.LaunchId == ReleaseOnlyId))
        {
            var effect = new CreateSkillEffectAction(this, created);
            effect.InitChild(allEffectDoAction);
            ChildEffects.Add(effect);
        }
    }

    /// <summary>Plays the launch: a super skill at once, any other after its banner. Without a hero there is no banner.</summary>
    public void DoRelease()
    {
        IsDone = true;
        if (skillChildSt == null)
            return;
        if (skillChildSt.skillType == (int)EnumSkillType.SuperSkill)
        {
            DoCreateEffect();
            return;
        }

        if (SlgSkillMgr.UnitOf(SendObjId, EntityUnit.EmUnitType.Hero) is { } hero)
            BattleLua.PlayHeroSkillUi(unitBaseId, skillChildSt.id, releaseLeftSide, hero.Id);
        SlgSkillMgr.Instance.AfterBanner(() =>
        {
            ReleaseShow();
            DoCreateEffect();
        });
    }

    /// <summary>Shows the skill's name and its release effects on the caster.</summary>
    public void ReleaseShow()
    {
        if (SlgSkillMgr.UnitOf(SendObjId, EntityUnit.EmUnitType.Troop) is not { } troop)
            return;
        BattleLua.PlayHudTxt(troop.Id, skillMainSt?.name);
        skillChildSt?.releaseEffect?.ForEach(id => SlgSkillMgr.Instance.PlayEffect(id, SendObjId, out _));
    }

    public void DoCreateEffect()
    {
        foreach (CreateSkillEffectAction effect in ChildEffects)
        {
            if (effect.Row is not { } row)
                continue;
            if (row.lastTime > 0)
            {
                SlgSkillMgr.Instance.CreateSkillEffObj(effect.RecObjId, new SkillEffObj(effect));
                continue;
            }

            effect.KickAll(SendObjId);
            SlgSkillMgr.Instance.Display(row, effect.RecObjId);
        }
    }

    internal void Rest()
    {
        IsDone = false;
        foreach (CreateSkillEffectAction effect in ChildEffects)
        {
            effect.IsDone = false;
            effect.KickEffects.ForEach(kick => kick.IsDone = false);
        }
    }
}
