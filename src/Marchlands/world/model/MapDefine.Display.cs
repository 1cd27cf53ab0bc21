namespace Marchlands;

// Switches, offsets, scales and colours.
public static partial class MapDefine
{
    public static bool IsDebug = true;

    /// <summary>Switched off for the rest of the run when the scene has no place for weather.</summary>
    public static bool OpenWeather = true;

    public static bool OpenWather = true;
    public static bool OpenSmallCloud;

    /// <summary>A stored map position that names no tile.</summary>
    public static readonly Vector2 NO_SELECT_POS = new(-1, -1);

    public static readonly Vector2 MapOffsetLv = new(0.4f, 0.5f);
    public static readonly Vector2 MapOffsetEffect = new(0, 0.5f);
    public static readonly Vector2 MapOffsetStronghold = new(0, -0.55f);
    public static readonly Vector2 MapGatherIconOffset = new(0, 0.82f);
    public static readonly Vector3 MapGatherIconScale = new(0.67f);
    public static readonly Vector3 MapCityScale = new(0.5f);
    public static readonly Vector3 MapIconUnScale = Vector3.One;
    public static readonly Vector3 MapPrisonOffset = new(0.4f, 1, 0);
    public static readonly Vector3 MapPrisonRedPointOffset = new(0.67f, 1.1f, 0);
    public static readonly Vector3 MapPrisonScale = new(0.8f);
    public static readonly Vector3 MapPrisonRedPointScale = new(0.7f, 0.7f, 0);

    public static readonly float CameraPosZ = -10;

    // How many design pixels the camera shows across the screen.
    public static readonly float WorldCameraViewWidthFarMax = 1600;
    public static readonly float WorldCameraViewWidthFarNormal = 1560;
    public static readonly float WorldCameraViewWidthNormal = 1400;
    public static readonly float WorldCameraViewWidthNearNormal = 680;
    public static readonly float WorldCameraViewWidthNearMin = 640;

    public static readonly Vector2 MonsterOffset = new(0, 0.5f);
    public static readonly Vector3 MonsterAtkLeftOffset = new(-0.4f, 0, 0);
    public static readonly Vector3 MonsterAtlRightOffset = new(0.4f, 0, 0);
    public static readonly Vector3 MonsterBossOffset = Vector3.Zero;
    public static readonly Vector2 MonsterStageOffset = new(0.019f, -0.222f);

    public static readonly int CityFlagAlliace = 101;
    public static readonly int CityFlagEnemy = 102;

    public static readonly Color LineColorMine = Color.FromBytes(0, 187, 255);
    public static readonly Color LineColorAlliance = Color.FromBytes(19, 227, 20);
    public static readonly Color LineColorEnemy = Color.FromBytes(255, 0, 0);
    public static readonly Color LineColorOther = Color.FromBytes(155, 155, 155);

    /// <summary>The camera is pitched, so its root stands this far from the point that it looks at.</summary>
    public static readonly Vector3 EndPosOffset = new(0, -2, 0);

    public static readonly Vector2 CenterPosOffset = new(-2.5f, -2.5f);

    /// <summary>From the tile under the camera root to the tile in the middle of the screen.</summary>
    public static readonly Vector2 CenterPosOffsetMainUI = new(-2, -2);

    public static readonly int LogicPosOffsetX = -3;
    public static readonly int LogicPosOffsetY = -3;
}
