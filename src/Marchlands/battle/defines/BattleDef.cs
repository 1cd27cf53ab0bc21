/*
 * Looks up what battles need from the configuration: effect ids, template counts for the pools,
 * and styles for floating numbers. BasicNumber is the common way to a numeric basic setting, also
 * for the conversions of the plane, and its callers cache what it returns.
 */
using System.Reflection;

namespace Marchlands;

/// <summary>
/// The side-view plane (x-y) of the hero view, and what all battles share: sorting rules, pools, sounds and HUD styles.
/// </summary>
public static partial class BattleDef
{
    /// <summary>
    /// Zero means not read yet, here and below; a read that throws leaves it at zero, so the next
    /// access tries again.
    /// </summary>
    private static int buffFxId;
    private static int deBuffFxId;

    public enum HudTxtType
    {
        SubHp = 0,
        AddHp = 2,
        AddMp = 3,
        Miss = 4,
        Skill = 5,
        CritSub = 6,
        CritSkill = 7,
    }

    public enum SkillType
    {
        Skill_Super = 1,
        Skill_Do = 2,
        Skill_BeDo = 3,
        Skill_Touch = 4,
    }

    public enum BufType
    {
        Debuff = 1,
        Buff = 2,
    }

    public enum SkillBulletEffPos
    {
        MainTarget = 0,
        EveryTarget = 1,
    }

    public static int BuffFxId => buffFxId != 0 ? buffFxId : buffFxId = BasicNumber<int>("BufFxId");

    public static int DeBuffFxId => deBuffFxId != 0 ? deBuffFxId : deBuffFxId = BasicNumber<int>("DeBuffFxId");

    public static string GetPoolNameByModel(TimeModel model) => model switch
    {
        TimeModel.SlgBattle => SlgDef.PoolSlg,
        TimeModel.Hero or TimeModel.HeroGhost => c_strHeroPool,
        _ => "",
    };

    /// <summary>How many copies of each effect template a role may need, by path.</summary>
    public static Dictionary<string, int> GetActionRoleEffs(ActionRoleSt role)
    {
        ConfigManager config = ConfigManager.Instance;
        // Duplicates are kept on purpose, since each occurrence counts as one copy.
        List<int> ids = [.. role.atkFlyEff ?? [], .. role.atkBombEff ?? [], .. role.atkEff ?? []];
        if (role.actionType == Model_Type_Skeletal)
            ids.AddRange(role.GetActionIds().SelectMany(
                id => config.DicActionSkeleton.GetValueOrDefault(id)?.actionSp ?? []).Select(entry => entry.x));
        // Ids without a config or path drop out, and different ids with the same path add up:
        // paths a, a and b give a = 2, b = 1.
        return ids.Select(id => config.DicHeroEff.GetValueOrDefault(id)?.path).OfType<string>().CountBy(
            path => path).ToDictionary();
    }

    /// <summary>The style of a floating number for the scripts: "motion|colour|size|critical|miss".</summary>
    public static string GetHudFontStyle(HudTxtType style, int unitBaseId, int skillEffId)
    {
        // Lost health is yellow only if the unit id is in DicUnitBase; otherwise it falls through
        // to green like the remaining styles.
        int colour = style switch
        {
            HudTxtType.AddMp => HudColor_Blue,
            HudTxtType.SubHp or HudTxtType.CritSub when ConfigManager.Instance.DicUnitBase.ContainsKey(unitBaseId) =>
                HudColor_Yellow,
            _ => HudColor_Green,
        };
        int critical = style is HudTxtType.CritSub or HudTxtType.CritSkill ? 1 : 0;
        // CritSub for a known unit gives "1|4|1|1|0".
        return $"{HudTweenType_Lang}|{colour}|{HudSize_Init}|{critical}|{(style == HudTxtType.Miss ? 1 : 0)}";
    }

    /// <summary>A shallow copy of an object's public fields.</summary>
    public static T CopyVo<T>(T obj) where T : class, new()
    {
        var copy = new T();
        // The fields are those of T itself, so what a subclass of T adds is not copied, and lists
        // or other references are shared with the source.
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(obj));
        return copy;
    }

    private static T BasicNumber<T>(string key) where T : IParsable<T>
    {
        string text = ConfigManager.Instance.BasicLoader.GetValue(key);
        // The invariant culture keeps the decimal point independent of the player's system
        // language.
        return T.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out T? number)
            ? number
            : throw new FormatException($"The basic setting \"{key}\" is \"{text}\", which is no number.");
    }
}
