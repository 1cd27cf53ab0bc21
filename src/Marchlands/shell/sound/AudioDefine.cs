/*
 * Names music-table ids that SoundMgr looks up in DicMusic; the row found there, not the constant,
 * decides the channel, the limit and the effect on other sounds. For an id without a row,
 * PlaySound only logs a warning.
 */
namespace Marchlands;

/// <summary>The rows of the music table that native code plays.</summary>
public static class AudioDefine
{
    /// <summary>
    /// InitRes loads this clip into UiSettings.ButtonSound, without going through PlaySound.
    /// </summary>
    public const int CommonBtn = 3002;
    public const int WorldCameraMoving = 3010;
    public const int SlgSoldierCharge = 200002;
    public const int SlgAtkWall = 200005;
    public const int SlgWallFail = 200006;
    public const int SlgCheer = 200033;
    public const int FightMonster = 6003;
    public const int FightMonsterDie = 6007;
    public const int ComPrompt = 8002;
    public const int ClickCityDrillGround = 133;
    public const int MonsterCriticalHit = 90032;
    public const int SlgResultWin = 90001;
    public const int MonsterHit = 90003;
    public const int BattleMusic = 90005;
    public const int DeathBoss = 90015;
    public const int DeathEnemy = 90016;
    public const int DeathHero = 90017;
    public const int JewelMagic = 90018;
    public const int BossBorn = 90019;
    public const int MpMax = 90022;
    public const int MpAdd = 90045;
    public const int JewelBoom = 90023;
    /// <summary>
    /// PlaySceneSound starts this for both Dungeno and Siege.
    /// </summary>
    public const int BattleBoss = 90025;
    public const int JewelTwist = 90026;
    public const int ClickJewel = 90027;
    public const int CleanJewel = 90028;
    public const int JewelFly = 90029;
    public const int SwitchWave = 90040;
    public const int HeroMiss = 90044;
    public const int SokobanBGM = 90201;
    public const int SokobanRoleWalk = 90202;
    public const int SokobanClimb = 90203;
    public const int SokobanPush = 90204;
    public const int SokobanDead = 90205;
    public const int SokobanDown = 90206;
    public const int SokobanOpenBox = 90207;

    /// <summary>
    /// PlayLoginBg loads the clip into the cache first, so PlaySound then finds it there.
    /// </summary>
    public const int LoginMusic = 1003;
    public const int CityMusic = 100003;
    /// <summary>
    /// World and Battlefield share this id, and PlayMusic ignores a request for music that is
    /// already playing.
    /// </summary>
    public const int WorldMusic = 1001;
}
