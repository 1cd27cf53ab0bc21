/*
 * Referees a level between the zones that raise events, the role, and the scripts that show the
 * result. Init must come first: it finds the role and the gift boxes, subscribes to the two zone
 * events and opens play. Each opened box lowers giftWaitOpenNum until the win, while a deadly
 * touch kills the role and starts a timer that reports the loss. Rest replays the same level on
 * the same subscriptions, and OnExit drops them together with any pending loss.
 */
namespace Marchlands;

/// <summary>Runs one play of a level: it is won when every gift box is open, and lost at a deadly touch.</summary>
public sealed class SokobanMgr : ComponentSingleton<SokobanMgr>
{
    public enum SokobanState
    {
        Play = 0,
        End = 1,
    }

    private const float LossDelay = 1;
    /// <summary>
    /// Marks that no loss is pending; any other value of _lossTimer makes IsDecided true.
    /// </summary>
    private const int NoTimer = 0;

    public SceneObject? Role;
    public Vector3 bornPos;
    public SokobanRole? roleController;

    /// <summary>Where each direct child of the level began.</summary>
    public OrderedDictionary<SceneObject, Vector3> initPos = [];

    public List<SokobanGiftBox> giftBoxs = [];
    /// <summary>
    /// Boxes still closed. OpenedNum is derived from it: 3 boxes with 1 waiting means 2 opened.
    /// </summary>
    public int giftWaitOpenNum;
    public SokobanSceneVo? sceneVo;
    public SokobanState logicState;

    private int _lossTimer = NoTimer;

    private int OpenedNum => giftBoxs.Count - giftWaitOpenNum;

    // The outcome is settled at the deadly touch, a moment before it is shown.
    private bool IsDecided => logicState == SokobanState.End || _lossTimer != NoTimer;

    public void Init(SceneObject level, SokobanSceneVo vo)
    {
        // Drops the handlers and the timer of an earlier Init, so one event is not handled twice.
        OnExit();
        sceneVo = vo;
        Role = level.Find(SokobanDef.RoleName);
        roleController = Role?.Get<SokobanRole>();
        if (Role is null || roleController is not { IsComplete: true })
        {
            Log.Error($"The mini-game level '{vo.ScenePrefabPath}' has no working \"{SokobanDef.RoleName}\".");
            // With no role and the state at End, Rest, Jump and SetRoleMovement do nothing, and no
            // events are subscribed.
            roleController = null;
            logicState = SokobanState.End;
            return;
        }

        bornPos = Role.Position;
        roleController.Rest(bornPos);
        initPos = new(level.Children.Select(child => KeyValuePair.Create(child, child.Position)));
        // Inactive boxes are included, so they count towards the win as well.
        giftBoxs = level.GetAllInChildren<SokobanGiftBox>(includeInactive: true);
        CloseGiftBoxes();
        GameEventMgr.Instance.AddEvent(GameEventType.SokobanTriggerBox, OnGiftBoxOpened);
        GameEventMgr.Instance.AddEvent(GameEventType.SokobanTriggerDmg, OnDeadlyTouch);
        SetUpCamera(level);
        roleController.CanUseKey = true;
        logicState = SokobanState.Play;
    }

    /// <summary>Starts the level again.</summary>
    public void Rest()
    {
        if (!roleController.IsAlive())
            return;

        // Must precede the new play, or the old timer would end it with a loss.
        CancelLoss();
        roleController.Rest(bornPos);
        foreach ((SceneObject child, Vector3 position) in initPos)
        {
            // Children destroyed during play are skipped; the others go back to where Init found
            // them.
            if (child.IsAlive())
                child.Position = position;
        }

        CloseGiftBoxes();
        roleController.CanUseKey = true;
        logicState = SokobanState.Play;
    }

    /// <summary>The joystick: only its longer axis counts, and a tie is vertical.</summary>
    public void SetRoleMovement(float x, float y)
    {
        if (logicState == SokobanState.End)
            return;

        // A push of (0.8, 0.3) becomes (1, 0), and (0.5, -0.5) becomes (0, -1). A released stick
        // at (0, 0) gives zero on both axes, which stops the input.
        Vector2 direction = new Vector2(x, y).Normalized();
        roleController?.AddForce =
            MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? new Vector2(Sign(x), 0) : new Vector2(0, Sign(y));

        static float Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;
    }

    public void Jump()
    {
        if (logicState != SokobanState.End)
            roleController?.StartJump();
    }

    /// <summary>
    /// Init calls this too, even before anything was subscribed, so it has to work with nothing to
    /// undo.
    /// </summary>
    public void OnExit()
    {
        CancelLoss();
        GameEventMgr.Instance.RemoveEvent(GameEventType.SokobanTriggerBox, OnGiftBoxOpened);
        GameEventMgr.Instance.RemoveEvent(GameEventType.SokobanTriggerDmg, OnDeadlyTouch);
    }

    private void SetUpCamera(SceneObject level)
    {
        if (Scenes.Find(SokobanDef.CameraName)?.Get<SokobanCamera>() is not { } camera)
            return;

        camera.SetTarget(Role);
        // A level without a SokobanLevel leaves the camera's bounds as they were.
        if (level.Get<SokobanLevel>() is { } area)
            camera.SetCameraBound(area.LevelBounds);
    }

    /// <summary>
    /// Resets the count, the scripts' display and the boxes together, so the three agree when play
    /// starts.
    /// </summary>
    private void CloseGiftBoxes()
    {
        giftWaitOpenNum = giftBoxs.Count;
        BattleLua.SetSokobanGetBoxNum(0, giftBoxs.Count);
        foreach (SokobanGiftBox box in giftBoxs)
            box.Rest();
    }

    private void OnGiftBoxOpened()
    {
        if (IsDecided)
            return;

        // The last box wins. The role is then stood still where it is, with CanUseKey stopping the
        // keyboard and End stopping the joystick.
        if (--giftWaitOpenNum <= 0)
        {
            ShowResult(isWin: true);
            roleController!.CanUseKey = false;
            roleController.Rest(Role!.Position);
            logicState = SokobanState.End;
        }

        // Runs for the winning box too, so the display reaches the full number.
        BattleLua.SetSokobanGetBoxNum(OpenedNum, giftBoxs.Count);
    }

    private void OnDeadlyTouch()
    {
        if (IsDecided)
            return;

        // The role dies at once, but logicState stays Play until OnLost. IsDecided covers the gap,
        // so a box opened or a second touch in that time changes nothing.
        roleController!.ChangeState(SokobanRole.SRoleState.Dead);
        _lossTimer = ModelTimerMgr.Instance.AddTimer(TimeModel.Others, OnLost, LossDelay, nameof(SokobanMgr));
    }

    private void OnLost()
    {
        // A timer that is deleted in the very tick in which it is due still fires.
        if (_lossTimer == NoTimer)
            return;

        _lossTimer = NoTimer;
        ShowResult(isWin: false);
        logicState = SokobanState.End;
    }

    private void CancelLoss()
    {
        if (_lossTimer != NoTimer && ModelTimerMgr.Exists)
            ModelTimerMgr.Instance.DelTimer(_lossTimer);
        // Cleared even if the timer manager is gone, because OnLost takes this value as the sign
        // to do nothing.
        _lossTimer = NoTimer;
    }

    /// <summary>
    /// sceneVo is set by then, since both callers run only after Init has subscribed.
    /// </summary>
    private void ShowResult(bool isWin)
    {
        BattleLua.OnShowUI(BattleLua.SokobanResult);
        BattleLua.InitSokobanRestlt(sceneVo!.id, OpenedNum, isWin);
    }
}
