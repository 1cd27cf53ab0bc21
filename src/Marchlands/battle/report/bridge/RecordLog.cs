/*
 * Replays a battle report into text while keeping count of what the armies have left. Of first
 * fills a Ledger per army id from both sides, then passes the records in their order to the Write
 * overloads, which add to one shared text. That order matters: the totals fall as hits are
 * written, and a skill's damage finds its receiver only through an effect record written before
 * it.
 */
using System.Globalization;
using System.Text;
using Client2Server;

namespace Marchlands;

/// <summary>Writes the readable account of a report: a line for each part of each record, with the running totals.</summary>
internal sealed class RecordLog
{
    private const int MillisecondsPerIndex = 10;

    private readonly StringBuilder _text = new();
    private readonly Dictionary<int, Ledger> _armies = [];
    /// <summary>
    /// Keyed by TakeEffectId, because the damage of an effect is matched to its army by that id
    /// alone.
    /// </summary>
    private readonly Dictionary<int, int> _receiverOfEffect = [];
    private int _time;

    public static string Of(SlgReport report)
    {
        var log = new RecordLog();
        foreach (SlgArmy army in (report.LeftPlayer?.Armys ?? []).Concat(report.RightPlayer?.Armys ?? []))
        {
            // Armies with the same ObjId share one ledger, and their strengths are added up.
            log._armies.TryAdd(army.ObjId, new Ledger());
            log._armies[army.ObjId].Add(army);
        }

        foreach (SlgRecord record in report.Records)
            log.Write(record);
        return log._text.ToString();
    }

    private void Write(SlgRecord record)
    {
        // The index counts steps of 10 ms, so index 250 is written as 2500.
        _time = record.Index * MillisecondsPerIndex;
        if (record.NormalAttackRecord is { } attack)
            Write(attack);
        if (record.LaunchSkillRecord is { } launch)
            Write(launch);
        // Comes before the part that takes effect, so that an effect which starts and hurts in the
        // same record already has its receiver.
        if (record.LaunchSkillEffectRecord is { } effect)
            Write(effect);
        if (record.TakeEffectRecord is { } hold)
            Write(hold);
    }

    private void Write(SlgNormalAttackRecord hit)
    {
        Ledger? defender = _armies.GetValueOrDefault(hit.RecObjId);
        // A hit on the wall costs the army nothing here: only the wall's total is lowered, and the
        // army line is skipped.
        if (hit.SubWallHp > 0)
        {
            Line(
                "【普攻】 - 攻击者:{0} 防御者城墙:{1} 扣血:{2} 城墙血量:{6}  暴击:{3} 闪避:{4} 格挡:{5}",
                hit.SendObjId, hit.RecObjId, hit.SubWallHp, hit.IsCrit, hit.IsMiss, hit.IsGedang,
                defender?.HitWall(hit.SubWallHp));
            return;
        }

        // An unknown defender is only logged. The line is still written, with its totals left
        // blank.
        if (defender == null)
            Log.Info($"存在没有找到扣血方ID的情况!!!!!!!!!{hit.RecObjId}");
        Line(
            "【普攻】- 攻击者:{0} 防御者:{1} 扣血:{2}  {6} 暴击:{3} 闪避:{4} 格挡:{5}",
            hit.SendObjId, hit.RecObjId, hit.SubArmyHp, hit.IsCrit, hit.IsMiss, hit.IsGedang,
            defender?.Hit(hit.SubArmyHp, hit.SubArmyNum));
    }

    private void Write(SlgLaunchSkillRecord launch) => Line(
        "【释放技能】- {0} 释放了技能:{1} 技能名:{2}",
        launch.SendObjId, launch.SkillPid, Localised(ConfigManager.Instance.GetSkillMainById(launch.SkillPid)?.name));

    private void Write(SlgLaunchSkillEffectRecord effect)
    {
        // Done before the table lookup, so damage still finds its receiver when the effect has no
        // row. The first receiver of an id stays.
        _receiverOfEffect.TryAdd(effect.TakeEffectId, effect.RecObjId);
        if (!ConfigManager.Instance.DicSkillEff.TryGetValue(effect.SkillEffectPid, out SkillEffSt? row))
        {
            Line("技能效果ID: {0} 没有找到配置", effect.SkillEffectPid);
            return;
        }

        // The end is the present time plus the row's duration, both in milliseconds: 2500 and 3000
        // give 5500.
        Line(
            "【产生技能效果】 - 施法者:{0}  受击者:{1}身上产生了技能效果:{2} 效果名:{3}   此效果的唯一id:{4}  持续时间:{5} 持续到:{6}",
            effect.SendObjId, effect.RecObjId, effect.SkillEffectPid, Localised(row.buffName), effect.TakeEffectId, row.lastTime,
            _time + row.lastTime);
    }

    private void Write(SlgTakeEffectRecord hold)
    {
        Line("【[color=#00FF00]技能效果生效[/color]】 - 技能效果:{0}生效记录", hold.TakeEffectId);
        if (hold.QusanRecord is { BuffIds.Count: > 0 } dispel)
            Append("\n驱散了效果Id:{0}|", string.Join('|', dispel.BuffIds));
        // Without a known effect or army the receiver is null, and the damage is written without
        // totals.
        if (hold.HurtRecord is { } hurt)
            Write(hurt, _receiverOfEffect.TryGetValue(hold.TakeEffectId, out int id) ? _armies.GetValueOrDefault(id) : null);
        if (hold.HudunRecord is { } shield)
            Append("\n扣血盾的血:{0}", shield.TakeInHurt);
    }

    // The account lowers no soldier count for a skill.
    private void Write(SlgHurtTakeEffectRecord hurt, Ledger? receiver)
    {
        _text.Append("\n产生了伤害:");
        if (hurt.SubWallHp > 0)
        {
            Append(
                "扣城墙血:{0}  城墙血量:{4} 暴击:{1} 闪避:{2} 格挡:{3}",
                hurt.SubWallHp, hurt.IsCrit, hurt.IsMiss, hurt.IsGedang, receiver?.HitWall(hurt.SubWallHp));
        }
        else
        {
            Append(
                "扣血:{0} {4}  暴击:{1} 闪避:{2} 格挡:{3}",
                hurt.SubArmyHp, hurt.IsCrit, hurt.IsMiss, hurt.IsGedang, receiver?.Hit(hurt.SubArmyHp, 0));
        }
    }

    private static string? Localised(string? key) => key == null ? null : LuaMgr.Instance.GetLan(key);

    private void Line(string format, params ReadOnlySpan<object?> values)
    {
        Append("\n[当前时间-{0}毫秒]  ", _time);
        Append(format, values);
    }

    /// <summary>
    /// The format is parsed, so a literal brace in it must be doubled. Braces inside the values are
    /// left alone, and a null value prints as nothing.
    /// </summary>
    private void Append(string format, params ReadOnlySpan<object?> values) =>
        _text.AppendFormat(CultureInfo.InvariantCulture, format, values);

    /// <summary>What one army has left. A hit answers the text of the state after it.</summary>
    private sealed class Ledger
    {
        private long _startHp, _startMen, _startWall;
        private long _hp, _men, _wall;

        /// <summary>
        /// Raises the starting sums and sets what is left to them, so each army must be added
        /// before the first hit, or losses already counted would be wiped out.
        /// </summary>
        public void Add(SlgArmy army)
        {
            _hp = _startHp += army.Units.Sum(unit => unit.BeforeHp);
            _men = _startMen += army.Units.Sum(unit => (long)unit.BeforeNum);
            // A negative wall value counts as no wall.
            _wall = _startWall += Math.Max(army.WallBeforeHp, 0);
        }

        /// <summary>
        /// Building the text also subtracts, so call it once per hit. With 500 of 500 left, a hit
        /// of 120 gives "380/500".
        /// </summary>
        public string Hit(long hp, long men) =>
            FormattableString.Invariant($"部队血量:{_hp -= hp}/{_startHp}  部队士兵个数:{_men -= men}/{_startMen}");

        public string HitWall(long hp) => FormattableString.Invariant($"{_wall -= hp}/{_startWall}");
    }
}
