/*
 * Holds the layer numbers, tags, paths, kinds and keys that the rest of the game shares, with no
 * state of its own. The camera adapter, for one, falls back on CameraResolutionRateLimit when its
 * own limit is not above 1. A const is copied into the code that uses it at compile time, so a
 * changed value reaches another assembly only once that is rebuilt too.
 */
namespace Marchlands;

/// <summary>The constants of the whole game.</summary>
public static class GameDefine
{
    /// <summary>
    /// At 100 pixels per unit the design size spans 12.8 by 7.2 units. DesignAspect repeats the
    /// quotient 1280 / 720 as a literal, so a change of either side has to be carried over there by
    /// hand.
    /// </summary>
    public const int DesignResolutionWidth = 1280;
    public const int DesignResolutionHeight = 720;
    public const int PixelsPerUnit = 100;
    public const int BattleFov = 30;

    /// <summary>The narrowest screen shown without bars. Just below 16:9, so that an exact 16:9 screen gets none.</summary>
    public const float CameraResolutionRateLimit = 1.7777f;

    /// <summary>Width over height of the design resolution.</summary>
    public const float DesignAspect = 1.7777778f;

    public const int LayerDefult = 0;
    public const int LayerUI = 5;
    public const int LayerSoldier = 8;
    public const int LayerWalkline = 9;
    public const int LayerStory = 12;
    public const int LayerTrigger = 13;
    public const int LayerUpEff = 14;

    public const string TagTroop = "Troop";
    public const string TagFogState = "FogState";
    public const string TagMainCamera = "MainCamera";

    public const string StartSceneName = "start";
    /// <summary>
    /// The closing slash lets a child's name be appended as it is. The two story folders below end
    /// the same way, while StoryPrefabUrl is already a whole path.
    /// </summary>
    public const string CityHierarchyPath = "VirtualScene/CityScene/City/";
    public const string StoryBackgroundPath = "Prefab/Story/Bg/Prefab/";
    public const string StoryHeroPath = "Prefab/Story/Hero/Prefab/";
    public const string StoryPrefabUrl = "Prefab/Story/Scene/Prefab/StoryScene_Auto";
    public const string TmpHeroSkeleton = "Story/Animation/Hero_001";
    /// <summary>
    /// The guide texts have two spellings: one with the /ResourcesAssets root and the .txt
    /// extension, and one below that root without the extension. Both must change together when a
    /// file moves. HeroFightFirst has the short form only.
    /// </summary>
    public const string SlgGuideJsonPath = "/ResourcesAssets/Text/slgGuideJson.txt";
    public const string SlgGuideJsonLoadPath = "Text/slgGuideJson";
    public const string EliminateJsonPath = "/ResourcesAssets/Text/eliminateJson.txt";
    public const string ReadEliminateJsonPath = "Text/eliminateJson";
    public const string HeroFightGuideJsonPath = "/ResourcesAssets/Text/heroFightGuideJson.txt";
    public const string HeroFightGuideJsonLoadPath = "Text/heroFightGuideJson";
    public const string HeroFightFirst = "Text/heroFightFirst";

    // The kinds of march on the world map.
    public const int RunAttackMonster = 1;
    public const int RunMass = 2;
    public const int RunAttackPlayer = 3;
    public const int RunGatherRes = 4;
    public const int RunTransferRes = 5;
    public const int RunPrisonBack = 6;
    public const int RunAttackDetect = 7;
    public const int RunBackCity = 8;
    public const int RunAttackOccupy = 9;
    public const int RunAttackWonder = 10;
    public const int RunDefend = 11;
    public const int RunReinforce = 12;
    public const int RunAttackRelic = 13;
    public const int RunAttackAllianceBoss = 14;
    public const int RunAttackWorldBoss = 15;
    public const int RunAttackStronghold = 16;
    public const int RunAttackWonderReinforcement = 17;
    public const int RunAttackCallBoss = 18;
    public const int RunWonderChangeMaster = 19;
    public const int RunAttackActBoss = 20;
    public const int RunJoinRelicMass = 21;
    public const int RunOccupyWorldWonder = 22;
    public const int RunReinforceWorldWonder = 23;
    public const int RunChangeOccupyWorldWonder = 24;
    /// <summary>
    /// This kind stands apart from the run of 1 to 24, so a table or range check sized by that run
    /// does not cover it.
    /// </summary>
    public const int RunAttackPlayerMass = 103;

    /// <summary>
    /// Results start at 1, so an int left at its default of 0 matches none of them.
    /// </summary>
    public const int BattleResultFail = 1;
    public const int BattleResultWin = 2;
    public const int BattleResultFinish = 3;

    public const int BattleTypeArena = 1;
    public const int BattleTypePushFigure = 2;
    public const int BattleTypeMonster = 3;
    public const int BattleTypeArenaReport = 4;
    public const int BattleTypeTestFight = 5;

    // The kinds of report; those from 97 on never come from the server.
    public const int FightPlayerReport = 1;
    /// <summary>
    /// The report numbers have gaps, such as 3, 5 and 17, so they do not form a dense index.
    /// </summary>
    public const int AtkMonsterReport = 2;
    public const int FightRelicReport = 4;
    public const int ScoutReport = 6;
    public const int BeScoutReport = 7;
    public const int FarmReport = 8;
    public const int TransportReport = 9;
    public const int AtkAllianceMonsterReport = 10;
    public const int AtkWorldMonsterReport = 11;
    public const int AtkStrongholdReport = 12;
    public const int StrongholdGiveTributeReport = 13;
    public const int FightGroupReport = 14;
    public const int HunterCallReport = 15;
    public const int JJCReport = 16;
    public const int InstacenReport = 18;
    public const int PvpRobReport = 22;
    public const int Client_PushMonster = 97;
    public const int Client_JJCNow = 98;
    public const int Client_PushReport = 99;
    public const int DragonPushSlg = 100;

    // The preference keys of the battle speeds.
    public const string BattleSpeedArenaKey = "arenaSpeed";
    /// <summary>
    /// A speed saved under one text is not found under another, so renaming a key drops the
    /// player's choice.
    /// </summary>
    public const string BattleSpeedPushFigureKey = "pushFigureSpeed";
    public const string BattleSpeedMonsterKey = "monsterSpeed";
    public const string BattleSpeedTestFightKey = "testFightSpeed";

    public static int BattleCameraFov => BattleFov;
}
