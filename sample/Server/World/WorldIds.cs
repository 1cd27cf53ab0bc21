/*
 * Gives names to the numbers that identify requests and pushed messages; WorldFeature registers
 * its handlers under some, while Theatre and WorldMap push under others, and the client must use
 * the same values.
 */
namespace Sample.Server;

/// <summary>The message ids of the world map and the battlefield.</summary>
public static class WorldIds
{
    public const int ShowNearMap = 110, AllianceMarches = 112, BuildFortress = 1850, MoveFortress = 1853, EnterBattlefield = 1863;
    public const int LandsChanged = 3014, MarchesChanged = 3140, MonsterHurt = 3176;
    public const int BattlefieldLandChanged = 3417, BattlefieldMarchesChanged = 3419;
    public const int AskEnvoy = 3901, SendMarch = 3902, HastenMarch = 3903, MoveCastle = 3904, SummonMonster = 3905,
        LeaveBattlefield = 3906;
    public const int OwnArmies = 3910, MarchNews = 3911;
}
