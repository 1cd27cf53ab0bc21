namespace Marchlands;

/// <summary>The constants and the geometry of the troop battle, whose ground is the scene's x-z plane.</summary>
public static partial class SlgDef
{
    public const float SkillUiDelay = 1.2f;
    public const float KillUiDelay = 2f;
    public const string SoldierLayer = "Soldier";
    public const string PoolSlg = "slg";
    public const float m_fShootRange = 9999f;
    public const float c_fKuoSan = 5.653f;

    public const int AtkTypeMelee = 0, AtkTypeShoot = 1;

    public const int ArmyType_Bat = 1, ArmyType_Sh = 2, ArmyType_Kn = 3, ArmyType_Tank = 4, ArmyType_Trap = 5;
    public const int ArmyType_RockStoneMan = 7, ArmyType_Dragon = 10, ArmyType_Wall = 100;

    public const int FirstInstanceTalk1 = 10040000, FirstInstanceTalk2 = 10070000;
    public const int BulletLineType_Line = 1, BulletLineType_Parabola = 2;
    public const int BulletNormalIndex = 0, BulletSuperIndex = 1;
    public const int NavAreas_Walkable = 0, NavAreas_Wall = 3, NavAreas_Fly = 4;

    // Rows of the hero-effect table.
    public const int HitEffectId = 114, SpeedLine = 103, WallFailEffId = 108, LongZiEffId = 123, HeroStandEffId = 127;
    public const int KnightChargeEffId = 131, SuperAtkEffId = 132, SuperShootEffId = 128, Money = 153, DragonFire = 500;
    public const int Dizzy = 10000003;

    /// <summary>The degrees of the oblique shear.</summary>
    public static readonly float s_fAxis_Rotate_Y = 35f;

    /// <summary>How many soldiers of a shooter troop shoot from inside the wall.</summary>
    public static readonly int s_iShootNum = 6;

    /// <summary>The tilt of renders when the scene has no <see cref="SlgArgs"/>.</summary>
    public static readonly float s_fRotationX = 32f;

    public static readonly Vector2 borderX = new(-100, 100), borderZ = new(-40, 40), borderY = new(0, 10);
    public static readonly float MaxY = 10f;

    /// <summary>Where the server's origin lies in the scene, before the shear.</summary>
    public static readonly Vector3 SlgMapOrigin = new(-28.26f, 0f, -5.653f);

    /// <summary>The scene's length of one server unit.</summary>
    public static readonly float SlgMapLength = 1.13f;

    public static readonly Vector3 CatchWallPos = new(-3.36f, 0f, 0f);
    public static readonly float DragonFlyRadius = 5f;
    public static readonly float NormalCatchKingMinRad = 2.5f, NormalCatchKingMaxRad = 6f;
    public static readonly float WallOutCatchKingMinRad = 2.5f, WallOutCatchKingMaxRad = 3.2f;

    public enum ModelType
    {
        Skeletal = 1,
        D3Obj = 2,
        Frame = 3,
    }

    public enum TalkStep
    {
        DefTalk1 = 1,
        AtkTalk1 = 2,
        DefTalk2 = 3,
        DefTalk3 = 4,
        AtkTalk2 = 5,
    }

    public enum SlgEffTarget
    {
        Troop = 0,
        Hero = 1,
    }

    /// <summary>The mask of some navigation areas. An area named twice is out again.</summary>
    public static int SetNavAreas(List<int> areas)
    {
        int mask = 0;
        foreach (int area in areas)
            mask ^= 1 << area;
        return mask;
    }

    /// <summary>True for pct + 1 of a hundred draws: 0 still succeeds now and then.</summary>
    public static bool RandomBool(int pct) => Rng.Range(0, 100) <= pct;

    public static string GetTemplateNameByPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static bool HaveWallByReportType(int reportType) => reportType is 1 or 4;

    /// <summary>Does nothing.</summary>
    public static void DebugColor(params ReadOnlySpan<object?> values)
    {
    }
}
