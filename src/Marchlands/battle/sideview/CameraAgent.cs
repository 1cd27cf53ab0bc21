namespace Marchlands;

/// <summary>
/// The perspective camera of a side-view scene. Its parent travels and follows, and the camera shakes inside that. All of it runs
/// on the engine's time.
/// </summary>
public sealed class CameraAgent : Component
{
    private const string OpeningClip = "StartBgClip";
    private const float OpeningSlack = 0.1f, ShakeRandomness = 90f, SettleSeconds = 1f;
    private const int AxisX = 0, AxisY = 1, AxisZ = 2;

    /// <summary>The ease, the reach and the seconds of the background's sway.</summary>
    [Authored] public Ease esLine = Ease.OutSine;

    [Authored] public float xDis = 5f;
    [Authored] public float horT = 4f;
    [Authored] public float CameraShakeT = 0.5f;
    [Authored] public float CameraShakeStrength = 0.3f;
    [Authored] public int CameraVibrato = 20;

    /// <summary>The share of the way to its target that it makes up in a second.</summary>
    [Authored] public float CameraMoveSpeed = 1f;

    [Authored] public float CameraY;
    [Authored] public float CameraZ;

    private GetPos? getFunc;
    private float followOffset;
    private float tempSign;
    private bool m_bFollow;
    private bool m_bWaitX;
    private SpEffectObject? m_pSpeedLine;
    private int? _speedLineId;
    private ClipPlayer? m_pBgAnimation;
    private bool m_bInShake;
    private float m_fTriggerX;
    private float m_fTriggerLenght;
    private Action? m_pTriggerCb;
    private bool m_bInShakeTween;
    private SceneObject m_pObjCamParent = null!;
    private SceneObject? m_pObjCam;
    private SceneObject? m_pObjBgRoot;
    private SceneObject? m_pObjCameraFx;
    private SceneObject? m_pObjSceneRoot;
    private Camera? m_pCamera;

    public delegate Vector3 GetPos();

    public Vector3 CamPos => m_pObjCamParent.Position;

    public void SetYZ(float y, float z)
    {
        (CameraY, CameraZ) = (y, z);
        SetYZValue(y, z);
    }

    /// <summary>Moves there without remembering it for <see cref="SetPos"/>.</summary>
    public void SetYZValue(float y, float z) => m_pObjCamParent.Position = new Vector3(CamPos.X, y, z);

    public Vector3 CameraYZ(float x) => new(x, CameraY, CameraZ);

    public void SetPos(float x) => m_pObjCamParent.Position = CameraYZ(x);

    public void TweenPos(float x, float duration) => m_pObjCamParent.TweenAxis(AxisX, x, duration).SetEase(Ease.Linear);

    public void TweenYZ(float y, float z, float t)
    {
        m_pObjCamParent.TweenAxis(AxisY, y, t);
        m_pObjCamParent.TweenAxis(AxisZ, z, t);
    }

    public void SetAngle(Vector3 euler) => m_pObjCamParent.EulerAngles = euler;

    public void SetFOV(float value) => m_pCamera.OrNull()?.FieldOfView = value;

    public void TweenFOV(float value, float duration)
    {
        if (m_pCamera.OrNull() is { } camera)
            Tween.To(camera, () => camera.FieldOfView, SetFOV, value, duration);
    }

    public void Follow(GetPos target, float offset, float speed) =>
        (getFunc, followOffset, CameraMoveSpeed, m_bFollow, m_bWaitX) = (target, offset, speed, true, false);

    /// <summary>Stands still, and follows only while the target is on the other side of it than now.</summary>
    public void WaitFollowX(GetPos target, float offset)
    {
        (getFunc, followOffset, m_bFollow, m_bWaitX) = (target, offset, true, true);
        tempSign = SideOf(target().X + offset);
    }

    public void StopFollow() => m_bFollow = m_bWaitX = false;

    /// <summary>One shake, unless one that began this way is running.</summary>
    public void ShakeCamera()
    {
        if (!m_pObjCam.IsAlive() || m_bInShakeTween)
            return;
        m_bInShakeTween = true;
        Shake(CameraShakeT, exclusive: true);
    }

    /// <summary>One shake, on top of any other.</summary>
    public void ShakeCamera(float duration) => Shake(duration, exclusive: false);

    public void ShakeCameraLoop(bool enabled) => m_bInShake = enabled;

    public void SpeedLine(bool state)
    {
        // Effect objects are pooled: one that has ended may be another effect by now.
        m_pSpeedLine = _speedLineId is { } id ? SpEffectMgr.Instance.GetEffectObj(id) : null;
        if (state && m_pSpeedLine == null)
        {
            m_pSpeedLine = SpEffectMgr.Instance.CreateEffectObj(SlgDef.SpeedLine, SlgDef.PoolSlg, TimeModel.SlgBattle);
            if (m_pSpeedLine?.GameObj is not { } lines)
                return;
            _speedLineId = m_pSpeedLine.SpObjId;
            lines.SetParent(m_pObjCamParent);
            (lines.LocalPosition, lines.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        m_pSpeedLine?.GameObj.OrNull()?.Active = state;
    }

    /// <summary>Plays the scene's opening clip, and calls back after it; at once when there is none.</summary>
    public void StartMove(Action? moveEnd)
    {
        if (m_pBgAnimation?.Clips.GetValueOrDefault(OpeningClip) is not { } clip)
        {
            moveEnd?.Invoke();
            return;
        }

        ModelTimerMgr.Instance.AddTimer(TimeModel.SlgBattle, Finish, clip.Length + OpeningSlack, "SLG战斗开始的镜头动画结束");
        m_pBgAnimation.Play(OpeningClip);

        void Finish()
        {
            if (m_pObjCam.IsAlive())
                (m_pObjCam.LocalPosition, m_pObjCam.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            moveEnd?.Invoke();
        }
    }

    /// <summary>Calls back once, when the camera is nearer to <paramref name="x"/> than <paramref name="length"/>.</summary>
    public void TriggerX(float x, float length, Action? cb) => (m_fTriggerX, m_fTriggerLenght, m_pTriggerCb) = (x, length, cb);

    /// <summary>
    /// Swaps the scenery for the camera's own effects, and sways the background twice while the camera shakes. Putting those
    /// back is up to <paramref name="aniOver"/>.
    /// </summary>
    public void HorizontalShakeCamera(Action? aniOver)
    {
        if (!m_pObjBgRoot.IsAlive())
        {
            aniOver?.Invoke();
            return;
        }

        m_pObjCameraFx.OrNull()?.Active = true;
        m_pObjSceneRoot.OrNull()?.Active = false;
        (m_bInShake, m_bFollow) = (true, false);
        Vector3 rest = m_pObjBgRoot.Position, far = rest + new Vector3(xDis, 0f, 0f);
        m_pObjBgRoot.TweenPath([rest, far, rest, far, rest], horT).SetEase(esLine).OnComplete(aniOver);
    }

    /// <summary>Does nothing, and never calls back.</summary>
    public void MoveMainCamera(Vector3[] path, float time, Action? callback)
    {
    }

    protected override void Created()
    {
        m_pObjCamParent = Scenes.Find("CameraParent") ?? Node;

        // Other scenes that are loaded may well have a camera of that name too.
        m_pObjCam = m_pObjCamParent.Find("Camera") ?? Scenes.Find("Camera");
        (m_pObjBgRoot, m_pObjSceneRoot) = (Scenes.Find("ModelRoot"), Scenes.Find("BgRoot"));
        (m_pCamera, m_pBgAnimation) = (m_pObjCam?.Get<Camera>(), m_pObjBgRoot?.Get<ClipPlayer>());
        m_pObjCameraFx = m_pObjCamParent.Find("Fx");
        m_pObjCameraFx?.Active = false;
    }

    protected override void Tick()
    {
        if (m_bFollow && getFunc != null)
        {
            float goal = getFunc().X + followOffset;
            if (!m_bWaitX || SideOf(goal) * tempSign < 0f)
                m_pObjCamParent.Position += new Vector3(CameraMoveSpeed * (Clock.Delta * (goal - CamPos.X)), 0f, 0f);
        }

        if (m_bInShake)
            ShakeCamera();
        if (m_pTriggerCb is { } trigger && MathF.Abs(CamPos.X - m_fTriggerX) < m_fTriggerLenght)
        {
            // Disarmed first, so that the callback may arm the next.
            m_pTriggerCb = null;
            trigger();
        }
    }

    private float SideOf(float x) => CamPos.X > x ? 1f : -1f;

    private void Shake(float seconds, bool exclusive) =>
        m_pObjCam.OrNull()?.TweenShake(seconds, CameraShakeStrength, CameraVibrato, ShakeRandomness).OnComplete(() =>
        {
            m_bInShakeTween &= !exclusive;
            m_pObjCam!.TweenLocalPosition(Vector3.Zero, SettleSeconds);
        });
}
