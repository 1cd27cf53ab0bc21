using Marchlands;

namespace Sample.Demo;

/// <summary>A role on a stand, driven through the interface that all four players share.</summary>
internal sealed class ShownRole
{
    // A model of meshes is seen from above as the drawn roles are, and stands back so that effects are not lost in it.
    private const float ModelTilt = -24f;
    private const float ModelDepth = 2f;

    private readonly SceneObject _model;
    private string _action = RoleActionEnum.Idle;
    private int _direction;

    public ShownRole(ActionRoleSt row, SceneObject stand, TimeModel time, float facing)
    {
        (Row, Stand) = (row, stand);
        _model = AnimationShow.Instantiate(row.path, stand);
        _model.LocalScale = new Vector3(row.GetScale(time));
        Player = Bind(time);
        Face(facing);
        Play(_action);
    }

    public ActionRoleSt Row { get; }

    public SceneObject Stand { get; }

    public RolePlayer Player { get; }

    /// <summary>Degrees counter-clockwise from the right of the screen.</summary>
    public float Facing { get; private set; }

    public void Play(string action)
    {
        _action = action;
        int id = Row[action == RoleActionEnum.Atk ? action + "0" : action];
        bool once = action is RoleActionEnum.Atk or RoleActionEnum.Die;
        Player.Play(action, Row.actionType == BattleDef.Model_TpSheet_Dir8 ? (id * 10) + _direction : id, isLoop: !once);

        // The clip player hands a scale only to the clip that is running when it is announced.
        if (Player is AnimationComp { BingAnimation: { } clips, PlayClipName: { } clip })
            clips.SetSpeed(clip, Player.TScale);
    }

    public void Face(float degrees)
    {
        Facing = degrees;
        bool mirrored = false;
        ActionDirEnum.GetDirEnum(new Vector3(0f, degrees, 0f), ref _direction, ref mirrored);
        Player.SetFlip(mirrored);
        if (Row.actionType == BattleDef.Model_Type_3D)
            _model.LocalRotation = Rotations.About(Vector3.UnitX, ModelTilt) * Rotations.About(Vector3.UnitY, 270f - degrees);
        else if (Row.actionType == BattleDef.Model_TpSheet_Dir8 && Player.IsWork)
            Play(_action);
    }

    public void Flash(string tweenName)
    {
        foreach (RenderPropColorTween tween in _model.GetAllInChildren<RenderPropColorTween>().Where(t => t.TweenName == tweenName))
            tween.DoColor();
    }

    private RolePlayer Bind(TimeModel time)
    {
        switch (Row.actionType)
        {
            case BattleDef.Model_Type_Skeletal:
                SkeletalAniComp skeletal = _model.Find("skeleton")!.Add<SkeletalAniComp>();
                skeletal.Init(skeletal.Node, _model, Row.id, Row, OnClipOver, time);
                return skeletal;
            case BattleDef.Model_Type_3D:
                AnimationComp clips = _model.Add<AnimationComp>();
                clips.Init(_model, OnClipOver, time);
                _model.LocalPosition = new Vector3(0f, 0f, ModelDepth);
                return clips;
            case BattleDef.Model_Frame:
                UvAnimationComp grid = _model.GetInChildren<UvAnimationComp>()!;
                grid.Init(grid.Node, OnClipOver, time);
                return grid;
            default:
                TpSheetUvComp sheet = _model.GetInChildren<TpSheetUvComp>()!;
                sheet.Init(sheet.Node, OnClipOver, time, Row.id, Stand);
                return sheet;
        }
    }

    private void OnClipOver(string? action, string? clipName)
    {
        if (action == RoleActionEnum.Atk)
            Play(RoleActionEnum.Idle);
    }
}
