/*
 * Wraps the wall's scene object as a unit that others can aim at, hit and shake. OnCreate has to
 * run first, because it takes GoWall from its arguments and looks up the door, mask and clip
 * player used later. A hit message only announces the first hit, while TakeDmg handles the loss of
 * hit points. PlayWallFail shows the fall, and Rest readies the same object for another run.
 */
namespace Marchlands;

/// <summary>The city wall: a unit around the wall object of the battle scene. It never attacks.</summary>
public sealed class EntityWall : EntityUnit
{
    public const string FallClipName = "WallFail";
    public const string RestClipName = "WallRest";

    private const int HitSound = 200005;
    private const float ShakeSeconds = 2f, ShakeStrength = 0.1f, ShakeRandomness = 90f;
    private const int ShakeVibrato = 20;
    private const float AimSpread = 1f;

    /// <summary>Smoke that a host has hung on the wall, which a restart takes away.</summary>
    public SpEffectObject? _mPYan;

    public SceneObject? goBody;
    public SortByPos? sortBody;

    private ClipPlayer? _mPAni;
    private long _mHp, _mMaxHp;
    private bool _findSign = true;
    /// <summary>
    /// Set by the first hit message and cleared by Rest, so FIRST_DMG_WALL is raised once per run.
    /// </summary>
    private bool _mBDmg;
    private SceneObject? goDoorClose;
    private SceneObject? goMaskWall;

    public SceneObject GoWall { get; private set; } = null!;

    public override int UnitNum
    {
        // The wall has no men to count: it reads as 0 and drops whatever is written.
        get => 0;
        set { }
    }

    public override long HP
    {
        get => _mHp;
        set => _mHp = value;
    }

    public override long MaxHp
    {
        get => _mMaxHp;
        set => _mMaxHp = value;
    }

    public override bool Dead => HP <= 0;

    public override bool Left => false;

    public override int ArmyType => SlgDef.ArmyType_Wall;

    public override int Index => 0;

    public override int ObjId => 0;

    public override bool FindSign
    {
        get => _findSign;
        set => _findSign = value;
    }

    public override EntityUnit? AtkUnit { get; set; }

    public override EmUnitType UnitType => EmUnitType.Wall;

    public override EntityHero? BindHero => null;

    /// <param name="args">The wall's scene object.</param>
    public override void OnCreate(params object?[] args)
    {
        GoWall = (SceneObject)args[0]!;
        // The UnitHp attribute must be set before this call; MaxHp keeps it as the value that Rest
        // restores.
        HP = MaxHp = EntityAttr.GetInt64(Attr.UnitHp);
        _mPAni = GoWall.GetInChildren<ClipPlayer>();
        GoWall.Layer = BattleLayers.Soldier;
        GoWall.Add<BattleEntityMono>().Init(this);
        goDoorClose = GoWall.Find("WallDoor/Close");
        goMaskWall = GoWall.Find("MaskWall/Mask");
        goBody = GoWall.Find("WallBody");
        sortBody = goBody?.Get<SortByPos>();
    }

    /// <summary>Plays the fall and answers its seconds; 0 when the wall has no such clip.</summary>
    public float PlayWallFail()
    {
        // Without the clip the mask is not shaken either, and a caller waiting for the returned
        // seconds waits 0.
        if (Play(FallClipName) is not { } clip)
            return 0f;
        Shake(goMaskWall);
        return clip.Length;
    }

    public void ShakeWall() => Shake(GoWall);

    public void EnableDoor(bool isOpen) => goDoorClose?.Active = !isOpen;

    public void EnableWall(bool enabled) => GoWall.Active = enabled;

    public override void TakeDmg(long dmg, int subNum, Vector3 atkPos)
    {
        // Checked before the loss is applied, so the blow that brings the wall down is still heard
        // and later ones are silent.
        if (HP > 0)
            SoundMgr.Instance.PlaySound(HitSound);
        Lose(dmg, 0);
    }

    public override bool HandleMessage(MessageBody body)
    {
        if (body.msgId != MessageId.OnHit)
            return false;
        if (!_mBDmg)
        {
            _mBDmg = true;
            GameEventMgr.Instance.TriggerEvent(GameEventType.FIRST_DMG_WALL);
        }

        // Later hits count as handled too, though they raise no event.
        return true;
    }

    public override void TimeScaleChange(TimeModel model)
    {
        base.TimeScaleChange(model);
        if (model != ETimeModel || _mPAni == null)
            return;
        // Speed is set clip by clip, so clips that are not playing now also start at the new
        // scale.
        foreach (string clip in _mPAni.Clips.Keys)
            _mPAni.SetSpeed(clip, TScale);
    }

    public override void Rest()
    {
        (HP, _mBDmg) = (MaxHp, false);
        // Undoes an earlier EnableWall(false), which may have hidden the wall.
        EnableWall(true);
        EnableDoor(isOpen: false);
        Play(RestClipName);
        SpEffectMgr.Instance.DelEffectObj(_mPYan);
        _mPYan = null;
    }

    public override Vector3 GetPos() => GoWall.Position;

    /// <summary>The point of the slanted wall at another point's depth.</summary>
    public override Vector3 GetClosePos(Vector3 myPos) => SlgDef.RotationAxis(GetPos() with { Z = myPos.Z });

    /// <summary>
    /// Spreads shots around the shooter's own depth: with the wall at X 10 and the shooter at Z 4,
    /// the point has X between 9 and 11, Z between 3 and 5, and Y 0.
    /// </summary>
    public override Vector3 GetRandomPos(Vector3 atkPos) =>
        new(GetPos().X + Rng.Range(-AimSpread, AimSpread), 0f, atkPos.Z + Rng.Range(-AimSpread, AimSpread));

    public override void SetNavArea(List<int> areas)
    {
    }

    public override Vector3 GetVelocity() => Vector3.Zero;

    /// <summary>
    /// Faces as a defending troop does, which passes !Left to the same helper.
    /// </summary>
    public override Vector3 GetForward() => SlgDef.GetDirByBLeft(true);

    public override List<Vector3>? GetAliveChildPos() => null;

    public override EntityUnit GetRandomUnit() => this;

    public override SceneObject GetRoot() => GoWall;

    private static void Shake(SceneObject? part) =>
        part?.TweenShake(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, snap: false, fadeOut: false);

    /// <summary>
    /// Null covers a missing player, an unknown clip and a refused Play alike, so a returned clip
    /// has really been started.
    /// </summary>
    private Clip? Play(string name) => _mPAni?.Clips.GetValueOrDefault(name) is { } clip && _mPAni.Play(name) ? clip : null;
}
