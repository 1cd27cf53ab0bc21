using Marchlands;

namespace Sample.Demo;

/// <summary>A role on a stand. Unlike in a battle, roles of every action type turn to where they face.</summary>
internal sealed class ShownRole
{
    // A model of meshes is seen from above as the drawn roles are, and stands back so that effects are not lost in it.
    private const float ModelTilt = -24f;
    private const float ModelDepth = 2f;

    private readonly Actor _actor;

    public ShownRole(ActionRoleSt row, SceneObject stand, TimeModel time, float facing)
    {
        (Stand, Facing) = (stand, facing);
        _actor = new Actor(stand, row, time, null, OnClipOver, row.id);
        _actor.LoadModelDone(AnimationShow.Instantiate(row.path, null), 0);
        Play(RoleActionEnum.Idle);
    }

    public ActionRoleSt Row => _actor.ActionRoleConf;

    public SceneObject Stand { get; }

    public RolePlayer Player => (RolePlayer)_actor.AniComp!;

    /// <summary>Degrees counter-clockwise from the right of the screen.</summary>
    public float Facing { get; private set; }

    private Vector3 Angle => new(0f, Facing, 0f);

    public void Play(string action)
    {
        bool once = action is RoleActionEnum.Atk or RoleActionEnum.Die;
        _actor.PlayClip(action, isLoop: !once, Angle, action == RoleActionEnum.Atk ? "0" : "");
        Face(Facing);

        // The clip player hands a scale only to the clip that is running when it is announced.
        if (Player is AnimationComp { BingAnimation: { } clips, PlayClipName: { } clip })
            clips.SetSpeed(clip, Player.TScale);
    }

    public void Face(float degrees)
    {
        Facing = degrees;
        (int direction, bool mirrored) = (ActionDirEnum.None, false);
        ActionDirEnum.GetDirEnum(Angle, ref direction, ref mirrored);
        _actor.UpdateActionDir(Angle, check: true);
        Player.SetFlip(mirrored);
        if (Row.actionType != BattleDef.Model_Type_3D)
            return;
        SceneObject model = _actor.GoModelRoot!;
        model.LocalPosition = new Vector3(0f, 0f, ModelDepth);
        model.LocalRotation = Rotations.About(Vector3.UnitX, ModelTilt) * Rotations.About(Vector3.UnitY, 270f - degrees);
    }

    public void Flash(string tweenName) =>
        Stand.GetAllInChildren<RenderPropColorTween>().FindAll(tween => tween.TweenName == tweenName)
            .ForEach(tween => tween.DoColor());

    private void OnClipOver(string? action, string? clipName)
    {
        if (action == RoleActionEnum.Atk)
            Play(RoleActionEnum.Idle);
    }
}
