/*
 * Stands five roles in a row and runs them through a repeating parade of actions until an
 * operation takes over. ShowRoles fills _roles and starts the parade's timer; Act, Turn and Cast
 * delete that timer before they do anything else, so the parade cannot overrule them. Hurt and
 * Toggle get this through Cast. The operations go through _roles, so they reach a role only while
 * the page of roles is shown.
 */
using Marchlands;

namespace Sample.Demo;

internal sealed partial class AnimationShow
{
    private const int FirstRoleId = 1001;
    private const int HitEffect = 1001;
    private const float RoleGap = 2.3f;
    private const float RoleLine = -1.05f;
    private const float ParadeSeconds = 1.6f;
    private const float TurnDegrees = 45f;
    private const float FacingDownLeft = 225f;

    private static readonly string[] s_captions =
    [
        "Golem\nbone skeleton", "Bombard\nkeyed clips", "Mage\ngrid flipbook",
        "Orc\nsheet, two ways", "Swordsman\nsheet, eight ways",
    ];

    /// <summary>
    /// Idle comes last because the timer turns the roles on it: a round takes 5 × 1.6 = 8 seconds,
    /// and eight rounds bring them back to 225 degrees.
    /// </summary>
    private static readonly string[] s_parade =
        [RoleActionEnum.Run, RoleActionEnum.Atk, RoleActionEnum.Win, RoleActionEnum.Die, RoleActionEnum.Idle];

    private readonly List<ShownRole> _roles = [];
    private int _paradeTimer;

    public IReadOnlyList<ShownRole> Roles => _roles;

    /// <summary>
    /// Takes one row for each caption, so ids 1001 to 1005 must exist in the table and stand in the
    /// order of the captions.
    /// </summary>
    private static IEnumerable<ActionRoleSt> RoleRows =>
        Enumerable.Range(FirstRoleId, s_captions.Length).Select(id => ConfigManager.Instance.DicActionRole[id]);

    public void Act(string action)
    {
        EndParade();
        _roles.ForEach(role => role.Play(action));
    }

    public void Turn()
    {
        EndParade();
        TurnAll();
    }

    public void Hurt()
    {
        Cast(HitEffect);
        foreach (ShownRole role in _roles)
        {
            role.Flash(RpbTweenName.cHurt);
            // Both terms are in the stage's space, as the stands are not turned or scaled here.
            Vector3 head = role.Stand.LocalPosition + role.Row.GetNodePos(RoleNodeEnum.Head);
            _stage!.GetInChildren<RoleFxMain>()!.PlayHud(
                FormattableString.Invariant($"{role.Row.id}|{Rng.Range(12, 99)}|{head.X};{head.Y};{head.Z}"));
        }
    }

    /// <summary>Binds an effect to every role.</summary>
    public void Cast(long rowId)
    {
        EndParade();
        foreach (ShownRole role in _roles)
            SpEffectMgr.Instance.CreateEffectObj((int)rowId, _pool!.PoolName, Model, role.Row.id, role.Stand, role.Row);
    }

    /// <summary>Casts an effect that has no end of its own, or ends it.</summary>
    public void Toggle(long rowId)
    {
        // One effect of this row on the model is enough to end it on all roles; the parade is left
        // alone then.
        if (SpEffectMgr.Instance.Effects.Any(effect => effect.ETimeModel == Model && effect.Config!.id == rowId))
            _roles.ForEach(role => SpEffectMgr.Instance.DelEntityEffect(role.Row.id, (int)rowId, clear: false));
        else
            Cast(rowId);
    }

    public void CastOnCamera(long rowId) => SpEffectMgr.Instance.CreateEffectObj((int)rowId, _pool!.PoolName, Model);

    private void ShowRoles()
    {
        foreach ((int i, ActionRoleSt row) in RoleRows.Index())
        {
            // The whole-number division puts the middle role at zero: indices 0, 2 and 4 stand at
            // -4.6, 0 and 4.6.
            SceneObject stand = AddExhibit(s_captions[i], new Vector2((i - (s_captions.Length / 2)) * RoleGap, RoleLine));
            Instantiate(Folder + "Plinth", stand);
            _roles.Add(new ShownRole(row, stand, Model, FacingDownLeft));
        }

        int step = 0;
        _paradeTimer = Every(ParadeSeconds, () =>
        {
            string action = s_parade[step++ % s_parade.Length];
            _roles.ForEach(role => role.Play(action));
            if (action == RoleActionEnum.Idle)
                TurnAll();
        });
    }

    private void TurnAll() => _roles.ForEach(role => role.Face((role.Facing + TurnDegrees) % 360f));

    // The roles go through their actions by themselves until someone takes over.
    private void EndParade() => ModelTimerMgr.Instance.DelTimer(_paradeTimer);
}
