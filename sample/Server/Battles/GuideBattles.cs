using Client2Server;
using Google.Protobuf;

namespace Sample.Server;

/// <summary>The two fights that ship with the content, as the replies that a server would have sent.</summary>
public static class GuideBattles
{
    public static byte[] TroopBattle() => new TestFightRt
    {
        SlgReport = ReportGenerator.Generate(
            new BattlePlan(7) { Defender = Commander.Rival(host: Host.Levy), Wall = WallFate.Falls }),
    }.ToByteArray();

    public static byte[] HeroFight() => new GetHeroFightReportRt
    {
        Report =
        {
            HeroFightGenerator.Generate(7, Party(24, HeroKind.Lord, HeroKind.Knight), Party(10, HeroKind.Shaman, HeroKind.Rogue)),
        },
    }.ToByteArray();

    private static IEnumerable<HeroFightHeroInfo> Party(int level, params HeroKind[] heroes) =>
        heroes.Select(hero => new HeroFightHeroInfo { ProtoId = hero.Id, Lv = level, Star = 3, Rank = 1 });
}
