/*
 * Turns the settled losses into the records of a fight. Fight first launches the skills of round
 * 0, then plays rounds in which each troop that can act launches its skills and strikes once.
 * Blows are not worked out here but taken from the queues that SettleLosses filled, so it must
 * have run before. Every record goes through Add, which stamps it with the current round.
 */
using Client2Server;

namespace Sample.Server;

public sealed partial class ReportGenerator
{
    // In the hundredths of a second that a record's index counts.
    private const int RoundLength = 120;

    /// <summary>
    /// Still 0 while the opening skills are launched, which is how Rally and Hex find their round.
    /// </summary>
    private int _round;
    private int _lastLaunchId;
    private int _lastEffectId;

    // Nobody takes his last blow before a wall that is to fall has fallen, or a small host might never bring it down.
    private int BlowsHeldBack => _plan.Wall == WallFate.Falls && _wallLeft > 0 ? 1 : 0;

    private void Fight()
    {
        // A copy, so shuffling it leaves the armies in the order of their ids.
        Troop[] turns = [.. _attackers, .. _defenders, .. _traps];
        foreach (Troop troop in turns)
            LaunchSkills(troop);

        // It ends with the first round in which nobody has a blow left to deal.
        for (int written = -1; written != _report.Records.Count;)
        {
            written = _report.Records.Count;
            _round++;
            _dice.Shuffle(turns);
            // The filter is lazy and must stay so: it asks about each troop just before its turn,
            // so one killed earlier in the round does not strike, and the garrison joins in as
            // soon as the wall is down.
            foreach (Troop troop in turns.Where(CanAct))
            {
                LaunchSkills(troop);
                Attack(troop);
            }
        }
    }

    private bool IsAttacker(Troop troop) => _attackers.Contains(troop);

    private bool FacesWall(Troop troop) => IsAttacker(troop) && _wallLeft > 0;

    // Only shooters fight from a standing wall, and the traps go down with it.
    private bool CanAct(Troop troop) =>
        troop.MenLeft > 0 && (IsAttacker(troop) || (_wallLeft > 0 ? troop.Soldier.Shoots : !_traps.Contains(troop)));

    /// <summary>The enemies who have blows to take, those of the troop's own file first.</summary>
    private IEnumerable<Troop> TargetsOf(Troop troop) => (IsAttacker(troop) ? _defenders : _attackers)
        .Where(enemy => enemy.Losses.Count > BlowsHeldBack).OrderBy(enemy => Math.Abs(enemy.File - troop.File));

    private void Attack(Troop troop)
    {
        var blow = new SlgNormalAttackRecord { SendObjId = troop.ObjId };
        if (FacesWall(troop))
        {
            // A wall that holds has parts for only 40 to 80 percent of its strength. Once they are
            // used up the attackers write nothing more, which lets the fight end.
            if (!_wallLosses.TryDequeue(out int lost))
                return;

            _wallLeft -= lost;
            (blow.RecObjId, blow.SubWallHp) = (WallKeeper.ObjId, lost);
        }
        else
        {
            if (TargetsOf(troop).FirstOrDefault() is not { } target)
                return;

            // Taken before the blow leaves the queue. With 100, 140 and 60 to come the average is
            // 100: a blow of 140 is above 135 and counts as critical, while one of 60 is below 68
            // and sets IsGedang.
            double usual = target.Losses.Average();
            blow.RecObjId = target.ObjId;
            (blow.SubArmyNum, blow.SubArmyHp) = target.TakeBlow();
            blow.IsMiss = blow.SubArmyNum == 0 ? 1 : 0;
            blow.IsCrit = blow.SubArmyNum > usual * 1.35 ? 1 : 0;
            blow.IsGedang = blow.SubArmyNum > 0 && blow.SubArmyNum < usual * 0.68 ? 1 : 0;
        }

        Add(new SlgRecord { NormalAttackRecord = blow });
    }

    private void LaunchSkills(Troop caster)
    {
        foreach (SkillKind skill in caster.Hero?.Skills.Where(skill => skill.Round == _round) ?? [])
        {
            // A skill held up by the wall is not made up for later, as its round comes only once.
            // Skills without blows go ahead.
            if (skill.Blows > 0 && FacesWall(caster))
                continue;

            IEnumerable<Troop> friends = (IsAttacker(caster) ? _attackers : _defenders).Where(troop => troop.MenLeft > 0);
            // Fixed in an array before any blow falls, because blows change what TargetsOf would
            // give.
            Troop[] targets = [.. (skill.OnOwnSide ? friends : TargetsOf(caster)).Take(skill.Targets)];
            if (targets.Length == 0)
                continue;

            var launch = new SlgLaunchSkillRecord { LaunchId = ++_lastLaunchId, SendObjId = caster.ObjId, SkillPid = skill.Id };
            Add(new SlgRecord { LaunchSkillRecord = launch });
            foreach (Troop target in targets)
                Affect(target, skill, launch);
        }
    }

    private void Affect(Troop target, SkillKind skill, SlgLaunchSkillRecord launch)
    {
        int effectId = ++_lastEffectId;
        Add(new SlgRecord
        {
            LaunchSkillEffectRecord = new SlgLaunchSkillEffectRecord
            {
                TakeEffectId = effectId,
                LaunchId = launch.LaunchId,
                SendObjId = launch.SendObjId,
                RecObjId = target.ObjId,
                SkillEffectPid = skill.EffectId,
            },
        });

        // The shield is only shown. It takes nothing off the target's losses, which are already
        // settled.
        if (skill == SkillKind.Aegis)
        {
            var shield = new SlgHudunTakeEffectRecord { TakeInHurt = target.Men };
            Add(new SlgRecord { TakeEffectRecord = new SlgTakeEffectRecord { TakeEffectId = effectId, HudunRecord = shield } });
        }

        // Asked again before each blow, so a target with two blows left takes only two of Venom's
        // three.
        for (int i = 0; i < skill.Blows && target.Losses.Count > BlowsHeldBack; i++)
        {
            (int men, long hp) = target.TakeBlow();
            var hurt = new SlgHurtTakeEffectRecord { SubArmyNum = men, SubArmyHp = hp, IsMiss = men == 0 ? 1 : 0 };
            Add(new SlgRecord { TakeEffectRecord = new SlgTakeEffectRecord { TakeEffectId = effectId, HurtRecord = hurt } });
        }
    }

    private void Add(SlgRecord record)
    {
        // Records of one round share an index, 360 for round 3, so only their place in the list
        // tells which came first.
        record.Index = _round * RoundLength;
        _report.Records.Add(record);
    }
}
