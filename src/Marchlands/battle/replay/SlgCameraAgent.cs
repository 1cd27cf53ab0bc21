using static Marchlands.TroopFight;

namespace Marchlands;

/// <summary>
/// The camera rig of the troop battle. It moves its own object along the field, and zooms and shakes the orthographic camera
/// below it. All of it runs on the engine's clock, not the battle's.
/// </summary>
public sealed class SlgCameraAgent : Component
{
    public const int BigShake = 0, SmallShake = 1, DragonDivePush = 2;
    public const int CloseFov = 0, NormalFov = 1, CatchFov = 2, PracticeFov = 3;

    /// <summary>Asks for the preset that the scene has chosen.</summary>
    public const int ScenePreset = -1;

    private const float SettleSeconds = 0.3f;

    [Authored] public List<ShakeParams> ShakeList = [];
    [Authored] public List<FovParams> FovList = [];
    [Authored] public int ShakeIndex;
    [Authored] public int FovIndex;
    [Authored] public Vector3 AtkDoSkillPos;
    [Authored] public Vector3 DefDoSkillPos;

    /// <summary>The camera's local position at rest.</summary>
    [Authored] public Vector3 CameraInitPos = new(-1.6f, 0f, 0f);

    [Authored] public Vector3 StarPos = new(-6.6f, 40f, -0.85f);
    [Authored] public Vector3 PracticePos = new(0f, 40f, -0.85f);
    [Authored] public Vector3 DragonNestPos = new(1.2f, 40f, -0.85f);
    [Authored] public Vector3 CameraAngle = new(90f, 90f, 0f);

    public Camera? SceneCamera;

    /// <summary>The zoom preset that was started last.</summary>
    public int FovState;

    private readonly List<SceneObject> FollowCenter = [];
    private float followOffset;
    private Tween? restCamera;
    private Tween? shakingCamera;

    public void RestPos(bool bPractice)
    {
        RestPos(bPractice ? BattleReportModule.BattleType.Practice : BattleReportModule.BattleType.Slg);
        FovCamera(bPractice ? PracticeFov : NormalFov);
    }

    public void RestPos(BattleReportModule.BattleType type)
    {
        Node.Position = type switch
        {
            BattleReportModule.BattleType.Slg => StarPos,
            BattleReportModule.BattleType.DragonNest => DragonNestPos,
            BattleReportModule.BattleType.Practice => PracticePos,
            _ => Node.Position,
        };
        Node.LocalEulerAngles = CameraAngle;
    }

    public void FovCamera(int fovIndex = ScenePreset)
    {
        int index = fovIndex == ScenePreset ? FovIndex : fovIndex;
        if (FovList.ElementAtOrDefault(index) is not { } preset || SceneCamera is not { } camera)
            return;
        Tween.To(camera, () => camera.OrthographicSize, size => camera.OrthographicSize = size, preset.fovVal, preset.fovTime)
            .SetEase(preset.line);
        FovState = index;
    }

    /// <summary>Follows the mean x of those of the nodes that are active.</summary>
    public void Follow(IEnumerable<SceneObject> nodes, float offset)
    {
        ClearFollow();
        FollowCenter.AddRange(nodes);
        followOffset = offset;
    }

    public void AddFollow(SceneObject node) => FollowCenter.Add(node);

    public void ClearFollow() => FollowCenter.Clear();

    /// <summary>Jumps to the x of a position.</summary>
    public void SetPos(Vector3 pos) => Node.Position = StarPos with { X = pos.X };

    /// <summary>
    /// Looks at the casters of a step of the opening skills or, after their release, at those they are cast on.
    /// </summary>
    public void SetStarWallCameraPos(StarWarSkillStep step, bool release)
    {
        if (!Enum.IsDefined(step))
            return;
        bool attacker =
            step == StarWarSkillStep.AtkToAtk || step == (release ? StarWarSkillStep.AtkToDef : StarWarSkillStep.DefToAtk);
        SetPos(attacker ? AtkDoSkillPos : DefDoSkillPos);
    }

    public void ShakeCamera(int shakeIndex = ScenePreset)
    {
        ShakeParams? preset = ShakeList.ElementAtOrDefault(shakeIndex == ScenePreset ? ShakeIndex : shakeIndex);
        if (preset == null || SceneCamera?.Node is not { } camera)
            return;
        shakingCamera?.Kill();
        restCamera?.Kill();
        shakingCamera = camera
            .TweenShake(preset.shakeTime, preset.shakeStrength, preset.vibrato, preset.randomness, fadeOut: preset.fadeOut)
            .OnComplete(() => restCamera = camera.TweenLocalPosition(CameraInitPos, SettleSeconds));
    }

    protected override void Created()
    {
        SceneCamera = Node.Find(nameof(SceneCamera))?.Get<Camera>();
        FovState = NormalFov;
        SceneCamera?.Node.LocalPosition = CameraInitPos;
    }

    // Hot path.
    protected override void LateTick()
    {
        if (FollowCenter.Count == 0)
            return;
        (float sum, int count) = (0f, 0);
        foreach (SceneObject node in FollowCenter)
        {
            if (node.IsAlive() && node.Active)
                (sum, count) = (sum + node.Position.X, count + 1);
        }

        Vector3 position = Node.Position;
        Node.Position = Vectors.Lerp(position, position with { X = (sum / Math.Max(count, 1)) + followOffset }, Clock.Delta);
    }
}
