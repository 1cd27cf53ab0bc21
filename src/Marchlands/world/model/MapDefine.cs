namespace Marchlands;

/// <summary>The constants of the world map and the battlefield.</summary>
public static partial class MapDefine
{
    public const float TileWidth = 2f;
    public const float TileHeight = 1f;
    public const int MapMaxX = 362;
    public const int MapMaxY = 362;
    public const int BattlefieldMaxX = 50;
    public const int BattlefieldMaxY = 50;
    public const int MapSmallWidth = 200;
    public const int MapSmallHeight = 200;
    public const int ViewWidth = 8;
    public const int ViewHeight = 9;

    /// <summary>How many tiles the centre must move before the lands are asked for again.</summary>
    public const int ReqDataGrid = 4;

    // How an owner stands to the player.
    public const int RelationTypeNeutral = 0;
    public const int RelationTypeFriendly = 1;
    public const int RelationTypeHostile = 2;
    public const int RelationTypeMine = 98;
    public const int RelationTypeSame = 99;

    public const int ForceStateDefend = 2;
    public const int ForceStateCollection = 8;

    // Cells of the mark layer that mirror a tile.
    public const byte MapFlipAdd = 200;
    public const int MapFlipX = 201;
    public const int MapFlipY = 202;
    public const int MapFlipXY = 203;

    // Names in the map data asset.
    public const string MapCompose = "bigMapCompose_1";
    public const string MapLayerMark = "mark";
    public const string MapLayerFlip = "flipLayer";
    public const string MapLayerBg = "bgLayer";
    public const string MapLayerShow = "showLayer";
    public const string MapLayerRes = "resLayer";
    public const string TileBlankImg = "dibiao";

    /// <summary>The image of a cell that has none.</summary>
    public const string Blank = "blank";

    public const string WaterMatPath = "Material/WorldWater/mapWater";
    public const string IceMatPath = "Material/WorldWater/mapice";
    public const string RoadMatPath = "Material/Road/road_surface";

    // The cell types that the server sends.
    public const int MapTypeBlank = 0;
    public const int MapTypeRes = 1;
    public const int MapTypeMonster = 2;
    public const int MapTypeRelic = 3;
    public const int MapTypeCity = 4;
    public const int MapTypeWonder = 5;
    public const int MapTypeStation = 7;
    public const int MapTypeWorldBoss = 8;
    public const int MapTypeStrongHold = 9;
    public const int MapTypeCallMonster = 11;
    public const int MapTypeDeadBody = 12;
    public const int MapTypeBossMonster = 13;
    public const int Boss_Monster_Snow = 14;
    public const int MapTypeFortress = 17;
    public const int MapTypeRobot = 18;
    public const int MaxServerType = 18;

    // The land types that the client works out itself.
    public const int MapTypeBigWonder = 50;
    public const int MapTypeSmallWonder = 51;
    public const int MapTypeBorderWonder = 52;
    public const int MapTypeBlack = 53;
    public const int MapTypeBlackBig = 54;
    public const int MapTypeBoss = 60;
    public const int MapTypeBossArea = 61;
    public const int MapTypeBossBorder = 62;
    public const int MapTypeGrass = 100;
    public const int MapTypeLava = 200;
    public const int MapTypeSonw = 300;
    public const int MapTypeTree = 400;
    public const int MapTypeWater = 500;
    public const int MapTypeBlock = 501;

    public const int MarkNone = 0;
    public const int MarkWater = 1;
    public const int MarkSand = 2;
    public const int MarkHill = 3;
    public const int MarkSandHill = 4;
    public const int MarkLake = 5;
    public const int MarkDlock = 6;
    public const int MarkBatteryLow = 305;
    public const int MarkBatteryHigh = 306;

    public const float MonsterScale = 0.85f;
    public const int MonsterIdel = 0;
    public const int MonsterAtk = 1;
    public const int MonsterDie = 2;
    public const int MonsterDieResTypeStart = 6;
    public const int MonsterAtkPlayTime = 5;
    public const int MonsterDiePlayTime = 2;

    public const int HeroWalk = 0;
    public const int HeroAtk = 1;

    // Whose a march is; also the place of its frame in a skin list.
    public const int ForceRunNone = 0;
    public const int ForceRunMine = 1;
    public const int ForceRunAlliance = 2;
    public const int ForceRunAttackMe = 3;

    public const float MapEffectZ = -0.013f;
}
