/*
 * Answers the fight's questions from two sources: record lookups go to the tables of
 * ConfigManager, and constants come from a table that the scripts return. GetBasicProto asks the
 * scripts for that table, and ReadBasicProto takes the constants from it by key and turns the
 * attackCd text into weighted ranges. The parsing helpers use the invariant culture, so results do
 * not depend on the machine's language.
 */
using System.Globalization;
using EliminateCore.Proto;
using Kiln.Lua;

namespace Marchlands;

/// <summary>Supplies the match-three fight with its records and constants. Lookups answer null for a missing key.</summary>
public sealed class ServerConfig : ProtoCache
{
    /// <summary>
    /// Two small numbers are packed into one key as first * 10 + second, so 2 and 3 give 23. Keys
    /// stay distinct only while the second number is 0 to 9: 1 with 12 and 2 with 2 would both give
    /// 22.
    /// </summary>
    private const int PairKeyBase = 10;

    private static ServerConfig? _instance;
    private BasicProto? _basicProto;

    public static ServerConfig Instance => _instance ??= new ServerConfig();

    private static ConfigManager Tables => ConfigManager.Instance;

    public EliminateSkillSt? GetEliminateSkillProto(int id) => Tables.DicEliminateSkill.GetValueOrDefault(id);

    public EliminateSkillEffSt? GetEliminateSkillEffectProto(int id) => Tables.DicEliminateSkillEff.GetValueOrDefault(id);

    public Dictionary<int, StateWeightSt> GetStateWeightProtos() => Tables.DicStateWeight;

    /// <summary>
    /// The order of the arguments matters: positions 1 and 2 look up key 12, while 2 and 1 look up
    /// key 21.
    /// </summary>
    public PosWeightSt? GetPosWeightProto(int ownPos, int enemyPos) =>
        Tables.DicPosWeight.GetValueOrDefault(ownPos * PairKeyBase + enemyPos);

    public ColourRestrainSt? GetColourRestrainProto(int attColour, int defColour) =>
        Tables.DicColourRestrain.GetValueOrDefault(attColour * PairKeyBase + defColour);

    public UnitBaseSt? GetEliminateUnitBaseProto(int id) => Tables.DicUnitBase.GetValueOrDefault(id);

    public HeroRankChildSt? GetHeroRankProto(int heroProtoId, int rank) => Tables.GetHeroRank(heroProtoId, rank);

    public HeroStarChildSt? GetHeroStarProto(int heroProtoId, int star) => Tables.GetHeroStar(heroProtoId, star);

    /// <summary>The "value" of an entry of the scripts' basic table, whether they hold it as a number or as text.</summary>
    public int GetBasicIntVal(LuaTable table, string key) => BasicValue(table, key) switch
    {
        null => 0,
        string text => Parse2Int(text),
        var number => (int)Convert.ToDouble(number, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Unlike GetBasicIntVal, this keeps a missing entry apart from a real one by answering null,
    /// so the caller picks the default.
    /// </summary>
    public string? GetBasicStringVal(LuaTable table, string key) =>
        BasicValue(table, key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <summary>The fight's constants. The first record that is built stays for the whole run.</summary>
    public BasicProto GetBasicProto() =>
        _basicProto ??= (LuaTable?)LuaMgr.Instance.ObjectCallFunc("GetBasicTable", null, null) is { } table
            ? ReadBasicProto(table)
            : new BasicProto();

    /// <summary>
    /// Text that is no whole number is logged and gives 0 instead of throwing, so "1.5" ends as 0.
    /// </summary>
    public int Parse2Int(string? text)
    {
        if (!TryParseInt(text, out var value))
        {
            Log.Info($"{text}转Int有问题");
        }

        return value;
    }

    /// <summary>
    /// Fails softly like Parse2Int. The decimal sign is a point and no thousands separator is
    /// accepted, so "1,5" is logged and gives 0.
    /// </summary>
    public float Parse2Float(string? text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            Log.Info($"{text}转Float有问题");
        }

        return value;
    }

    /// <summary>
    /// Each entry is a table of its own with the content under "value"; an absent entry ends the
    /// chain with null.
    /// </summary>
    private static object? BasicValue(LuaTable table, string key) => table.Get<LuaTable?>(key)?.Get<object?>("value");

    private static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Throws when attackCd is malformed. Nothing is cached then, so the next GetBasicProto call
    /// asks the scripts again.
    /// </summary>
    private BasicProto ReadBasicProto(LuaTable table)
    {
        var basic = new BasicProto
        {
            HarmPara = GetBasicIntVal(table, "harmPara"),
            TileHarmPara = GetBasicIntVal(table, "tileHarmPara"),
            HarmExponent = GetBasicIntVal(table, "harmExponent"),
            CaromAddHarm = GetBasicIntVal(table, "caromAddHarm"),
            RoundRecoverRage = GetBasicIntVal(table, "roundRecoverRage"),
            PvpAddHarmRound = GetBasicIntVal(table, "pvpAddHarmRound"),
            PvpAddHarm = GetBasicIntVal(table, "pvpAddHarm"),
            PvpMaxTime = GetBasicIntVal(table, "pvpMaxTime"),
            atkAllWeight = GetBasicIntVal(table, "atkAllWeight"),
            LowHpRate = GetBasicIntVal(table, "lowHpRate"),
            HarmRate = GetBasicIntVal(table, "harmRate"),
            TileHarmRate = GetBasicIntVal(table, "tileHarmRate"),
            CritMult = GetBasicIntVal(table, "critMult"),
            Xiao3DefRoundAddRage = GetBasicIntVal(table, "xiao3DefRoundAddRage"),
            Xiao3DefHittedAddRage = GetBasicIntVal(table, "xiao3DefHittedAddRage"),
            Xiao3AttHitAddRage = GetBasicIntVal(table, "xiao3AttHitAddRage"),
            Xiao3AttEmptyAddRage = GetBasicIntVal(table, "xiao3AttEmptyAddRage"),
            Harm1 = GetBasicIntVal(table, "harm1"),
            Harm2 = GetBasicIntVal(table, "harm2"),
            AttackCdStr = GetBasicStringVal(table, "attackCd") ?? "",
            AttackCd = [],
        };

        // The weight read from the scripts is where the first range begins. From 0, "5;30|8;70"
        // gives 0 to 30 for cooldown 5 and 31 to 101 for cooldown 8, and atkAllWeight becomes 101.
        var start = basic.atkAllWeight;
        var seen = new HashSet<int>();
        foreach (var piece in basic.AttackCdStr.Split('|'))
        {
            // A piece needs a cooldown and a weight, both whole numbers; further fields are
            // ignored. The cooldown is added to the set last, after both have parsed, and a
            // repeated one is rejected.
            if (piece.Split(';') is not [var cooldownText, var weightText, ..]
                || !TryParseInt(cooldownText, out var cooldown) || !TryParseInt(weightText, out var weight)
                || !seen.Add(cooldown))
            {
                throw new FormatException("解析1的2错误");
            }

            // The next range starts one past this upper end, so neighbouring ranges share no
            // number.
            basic.AttackCd.Add(((start, start + weight), cooldown));
            start += weight + 1;
        }

        // Takes back the last step of 1, which leaves the upper end of the last range as the
        // total.
        basic.atkAllWeight = start == 0 ? 0 : start - 1;
        return basic;
    }
}
