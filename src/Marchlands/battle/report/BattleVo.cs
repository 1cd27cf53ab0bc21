using Client2Server;
using Kiln.Lua;

namespace Marchlands;

/// <summary>One battle to show: its scene, its kind, the side it is watched from and the server's report.</summary>
[Publish]
public sealed class BattleVo
{
    public SceneSt SceneVo = null!;

    /// <summary>0 to watch from the left, attacking side; 1 from the right.</summary>
    public int ViewSide;

    /// <summary>For the screens of a hero fight.</summary>
    public float playSpeed;

    public SlgReport? Report;

    /// <summary>One of <see cref="GameDefine"/>'s kinds of report; it picks the result screen.</summary>
    public int ReportType;

    public bool bPractice;
    public int IntFormationId;
    public BattleReportModule.BattleType BType;
    public int dragonLvId;

    /// <summary>The battle ends with the capture of the defeated lord.</summary>
    public bool catchKing;

    public string relicName = "";
    public bool isFirstInstance;
    public List<HeroFightReport>? HeroReport;
    public string? SlgReport;

    /// <summary>The kind of hero fight.</summary>
    public int battleType;

    public int monsterId;

    /// <summary>The table with which the scripts asked for a client fight.</summary>
    public LuaTable? luaInitData;

    public bool isClient;
    public int ranSeed;
    public ResultData? ResultUIData;

    /// <summary>The attacking heroes of the first report. A property that an entity lacks counts as 0.</summary>
    [NotPublished]
    public static List<ResultHero> ConvertHFheroInfo(List<HeroFightReport> reports) =>
    [
        .. reports.Take(1).SelectMany(report => report.Entitys).Select(AttributesOf)
            .Where(hero => hero.GetInt64(Attr.FightSide) == BattleDef.FIGHT_SIDE_Atk)
            .Select(hero => new ResultHero
            {
                protoId = (int)hero.GetInt64(Attr.ProtoId),
                star = (int)hero.GetInt64(Attr.Star),
                lv = (int)hero.GetInt64(Attr.Lv),
                awake = (int)hero.GetInt64(Attr.Awake),
            }),
    ];

    [NotPublished]
    public static List<ResultHero> ConvertHFheroInfo(IEnumerable<HeroInfoForReport> heroes) =>
    [
        .. heroes.Select(hero => new ResultHero
        {
            protoId = hero.ProtoId,
            star = hero.StarLv,
            awake = hero.Grade,
            lv = hero.Lv,
            nowExp = hero.CurExp,
            addExp = hero.AddExp,
            overFlow = hero.ExpOverFlow == 1,
        }),
    ];

    public static List<ResultHero> ConvertHFheroInfo(LuaTable? heroes) =>
    [
        .. Enumerable.Range(1, heroes?.Length ?? 0).Select(key => heroes!.Get<LuaTable>(key)).OfType<LuaTable>()
            .Select(hero => new ResultHero
            {
                protoId = hero.Get<int>("heroProtoId"),
                lv = hero.Get<int>("lv"),
                star = hero.Get<int>("advLv"),
                awake = hero.Get<int>("awake"),
            }),
    ];

    private static GameAttrList AttributesOf(FightEntity entity)
    {
        var attributes = new GameAttrList();
        foreach (IntProperty property in entity.IntPropertys)
            attributes.AddInt64(FormattableString.Invariant($"{property.PropertyType}"), property.PropertyValue);
        return attributes;
    }
}
