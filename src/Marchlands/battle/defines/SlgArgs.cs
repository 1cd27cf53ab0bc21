/*
 * Holds layout, spacing, speed and camera values whose defaults here can be overridden by authored
 * ones. On creation the component publishes itself in instance, from which SlgDef.GetRenderAngle
 * takes the tilt, or a constant while there is none.
 */
namespace Marchlands;

/// <summary>Tuning values of the troop battle's scene. The battle reads only the tilt in <see cref="CameraAnlge"/>.</summary>
public sealed class SlgArgs : Component
{
    public static SlgArgs? instance;
    public static bool useArgs = true;

    [Authored] public float LeftStop = -50f, RightStop = 50f;
    [Authored] public float x = 40f, wallX = 26f, wallHeroX = 20f, wallTrapX = 26f;
    /// <summary>
    /// Integer division makes four columns at x 0, 4, 8 and 12, each with z from -5 to 10; i = 6
    /// gives (4, 0, 5).
    /// </summary>
    [Authored]
    public List<Vector3> troopPos =
        [.. Enumerable.Range(0, 16).Select(i => new Vector3(i / 4 * 4, 0, (i % 4 * 5) - 5))];
    /// <summary>
    /// Two calls make two separate lists, so editing one leaves the other alone.
    /// </summary>
    [Authored] public List<Vector3> heroPos = HeroPlaces(), heroWallPos = HeroPlaces();
    [Authored] public int bubingX = 3, bubingY = 3, qibingX = 3, qibingY = 3, gongjianshouX = 3, gongjianshouY = 3;
    [Authored] public int tankeX = 3, tankeY = 3, trapX = 1, trapY = 1, NuCheX = 1, NuCheY = 3;
    [Authored] public float bubingMaxSpeed = 5f, qibingMaxSpeed = 5f, gongjianshouMaxSpeed = 5f, tankeMaxSpeed = 5f;
    [Authored] public float deadDelay = 2f;
    [Authored] public Vector3 CameraPosYZ = new(0, 12, -18), CameraAnlge = new(32, 0, 0);
    [Authored] public float CameraKnightOffset, CameraWaitTroop = -8f, CameraWaitTroopHaveWall = 52f;
    [Authored] public float KnightStarFovDelay = 1f, CloseFov = 50f, KnightStarFovT = 1f, NormalFov = 60f, KnightEndFovT = 3f;
    [Authored] public float WinMaxSpeed = 3f, HeroStopWallFront = 10f;

    /// <summary>
    /// The component created last wins.
    /// </summary>
    protected override void Created() => instance = this;

    /// <summary>
    /// The places begin at z 3 and alternate outwards from it.
    /// </summary>
    private static List<Vector3> HeroPlaces() => [new(16, 0, 3), new(16, 0, 6), new(16, 0, 0), new(16, 0, 9), new(16, 0, -3)];
}
