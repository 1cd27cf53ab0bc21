/*
 * Fixes the numbers and names by which the battle code refers to pools, scenes, sorting layers,
 * HUD styles, behaviours and skill kinds. The other parts of BattleDef build on them: the sorting
 * methods take their layers and weights from here, and GetHudFontStyle writes the HUD numbers into
 * text. The compiler copies a constant into each assembly that uses it, so after a change all of
 * those must be rebuilt.
 */
namespace Marchlands;

public static partial class BattleDef
{
    // Pools and scenes.
    public const string c_strHeroPool = "hero";
    /// <summary>
    /// Ends in a slash, so a file name can be appended directly.
    /// </summary>
    public const string c_strVideoPath = "Video/Battle/";
    /// <summary>
    /// The two Slg ids are equal, so one switch cannot have a case for both.
    /// </summary>
    public const int c_iSlgSceneId = 3001, c_iSlgSceneIdGaiYa = 3001, c_iHeroSceneId = 2001;
    public const int c_iDragonNestId = 4001, c_iDragonNestFormationId = 101;

    // The screen.
    public const int c_iDesignScreenWide = 1334, c_iDesignScreenHeight = 750;
    /// <summary>
    /// The camera size at the design width; GetHeroBatCameraSize scales it inversely with the width
    /// it is given.
    /// </summary>
    public const float c_fDesignCameraSize = 4.2f;
    /// <summary>
    /// GetOrderByCpos also uses heroSceneX as the weight of y against x, so changing it changes the
    /// sorting as well: a point one unit lower outranks one that lies up to 16 units further along
    /// x.
    /// </summary>
    public const float heroSceneX = 16f, heroSceneY = 4.5f;

    // The degrees about x by which a shadow lies.
    public const float c_fShadowAngleXSlg = 90f, c_fShadowAngleXHero = 52f;

    public const string RenderTweenRedHit = "hurt", RenderTweenAlphaDead = "dead";
    public const string SkeletalEffectName = "effect", HeroDefaultLayer = "Default";

    // Sorting.
    public const string OrderSceneBeiJing = "1", OrderBackGround = "2", OrderNormal = "3";
    /// <summary>
    /// The two Top layers replace "2" and "3" when GetOrderLayer is called with inSuper: type 0
    /// then goes to "5" and any other type to "6".
    /// </summary>
    public const string OrderSceneQianJing = "4", OrderTopBackGround = "5", OrderTopNormal = "6";
    public const int OrderGap = 5, orderMax = 32767;

    // A role's actionType.
    public const int Model_Type_Skeletal = 1, Model_Type_3D = 2, Model_Frame = 3, Model_TpSheet = 4, Model_TpSheet_Dir8 = 5;

    // Sides, results and kinds of attack.
    public const int FIGHT_SIDE_Atk = 0, FIGHT_SIDE_Def = 1;
    /// <summary>
    /// These count from 1 with the right first, while the sides above count from 0, so a side
    /// cannot be compared with a result directly.
    /// </summary>
    public const int RightWin = 1, LeftWin = 2;
    public const int UNIT_HERO = 1, UNIT_SKILL = 2, UNIT_SOLDIER = 3;
    /// <summary>
    /// The unit's and the skill's kinds use the same numbers, 1 for Phy and 2 for Magic; renumber
    /// them together.
    /// </summary>
    public const int UnitAttackType_Phy = 1, UnitAttackType_Magic = 2, SkillHurtType_Phy = 1, SkillHurtType_Magic = 2;

    // Floating numbers.
    public const int HudTweenType_Lang = 1, HudTweenType_Fuse = 2, HudTweenType_Print = 3;
    public const int HudTweenType_Parabola = 4, HudTweenType_Big2Small = 5, HudTweenType_ToUp = 6;
    /// <summary>
    /// GetHudFontStyle picks only green, blue or yellow, and always HudSize_Init. The numbers leave
    /// as text for the scripts, so a renumbered colour changes what the scripts receive.
    /// </summary>
    public const int HudColor_Green = 1, HudColor_Blue = 2, HudColor_Purple = 3, HudColor_Yellow = 4, HudColor_Red = 5;
    public const int HudSize_Init = 1, HudSize_Big = 2;

    // Whether an action's effect ends when the next action starts.
    public const int c_iNotClearActionFx = 0, c_iClearActionFx = 1;

    // The behaviours of a hero fight.
    public const int BehMove = 101, BehMoveEnd = 102, BehStartAttack = 103, BehShootAttack = 104, BehAttack = 105;
    public const int BehSingSkill = 106, BehLaunchSkill = 107, BehLaunchSkillEffect = 108, BehSkillEffect = 109;
    public const int BehAttachBuff = 110, BehDetachBuff = 111, BehProperty = 112, BehDie = 113, BehFightFinish = 114;
    public const int BehRevive = 115, BehCreateEntity = 116, BehDoBigSkillFail = 117;

    // The keys of their arguments.
    public const int BehArgCostHp = 200, BehArgAddHp = 201, CostMoraleDef = 202, BehArgAddMorale = 203, BehArgIsDodge = 204;
    /// <summary>
    /// The keys start at 200, clear of the behaviours at 101 to 117, so a number belongs to just
    /// one of the two groups.
    /// </summary>
    public const int BehArgIsCirt = 205, BehArgSkillId = 206, BehArgSkillEffId = 207, BehArgMoveToX = 208, BehArgMoveToY = 209;
    public const int BehArgMoveSpeed = 210, BehArgMoveFromX = 211, BehArgMoveFromY = 212, BehArgAtkIndex = 213;
    public const int BehArgBuffId = 214;
    /// <summary>
    /// The run of keys ends at 217, with BehArgFightResult apart at 300; a new key can take 218.
    /// </summary>
    public const int BehArgMainEntity = 215, BehArgTargetEntity = 216, BehArgEntityId = 217, BehArgFightResult = 300;

    // The kinds of skill.
    public const int SKILL_BIGTYPE_SHUNJIANSHANGHAI = 1;
    /// <summary>
    /// The kinds run from 1 to 33 without a gap or a duplicate, so a new one can take 34.
    /// </summary>
    public const int SKILL_BIGTYPE_CHIXUSHANGHAI = 2;
    public const int SKILL_BIGTYPE_SHUNJIANZHILIAO = 3;
    public const int SKILL_BIGTYPE_CHIXUZHILIAO = 4;
    public const int SKILL_BIGTYPE_SHUXINGBIANHUAN = 5;
    public const int SKILL_BIGTYPE_XUANYUN = 6;
    public const int SKILL_BIGTYPE_CHENMO = 7;
    public const int SKILL_BIGTYPE_TIAOFEI = 8;
    public const int SKILL_BIGTYPE_DAPA = 9;
    public const int SKILL_BIGTYPE_JITUI = 10;
    public const int SKILL_BIGTYPE_MEIHUO = 11;
    public const int SKILL_BIGTYPE_ZUZHIHUIFU = 12;
    public const int SKILL_BIGTYPE_BATI = 13;
    public const int SKILL_BIGTYPE_WUDI = 14;
    public const int SKILL_BIGTYPE_WUGONGJIASHANG = 15;
    public const int SKILL_BIGTYPE_FAGONGJIASHANG = 16;
    public const int SKILL_BIGTYPE_WUFANGJIANSHANG = 17;
    public const int SKILL_BIGTYPE_FAFANGJIANSHANG = 18;
    public const int SKILL_BIGTYPE_YICHUYOUYI = 19;
    public const int SKILL_BIGTYPE_YICHUYOUHAI = 20;
    public const int SKILL_BIGTYPE_GONGKU = 21;
    public const int SKILL_BIGTYPE_XUELIANGJIAJIANXUE = 22;
    public const int SKILL_BIGTYPE_XUELIANGSHANGXIANJIAJIANXUE = 23;
    public const int SKILL_BIGTYPE_TIAOYUE = 24;
    public const int SKILL_BIGTYPE_SHANXIAN = 25;
    public const int SKILL_BIGTYPE_TUJIN = 26;
    public const int SKILL_BIGTYPE_GOUREN = 27;
    public const int SKILL_BIGTYPE_DINGREN = 28;
    public const int SKILL_BIGTYPE_DINGWEI = 29;
    public const int SKILL_BIGTYPE_ZHAOHUAN = 30;
    public const int SKILL_BIGTYPE_SHOUWANG = 31;
    public const int SKILL_BIGTYPE_FANTAN = 32;
    public const int SKILL_BIGTYPE_DUIDICHIXUSHANGHAI = 33;
}
