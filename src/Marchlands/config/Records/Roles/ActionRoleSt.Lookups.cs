namespace Marchlands;

public sealed partial class ActionRoleSt
{
    private Dictionary<string, Vector3>? actionBulletOffset;
    private Dictionary<int, BulletConfigVo>? bullet;

    /// <summary>The action id of an animation key, or 0 when the role has no such action.</summary>
    public int this[string? key] => key switch
    {
        "idle" => idle,
        "idle2" => idle2,
        "walk" => run1,
        "run" => run2,
        "atk0" => atk1,
        "atk1" => atk2,
        "atk2" => atk3,
        "onhit" => hit,
        "hit_fly" => hit_fly,
        "hit_up" => fly_up,
        "hit_back" => hit_back,
        "dizzy" => dizzy,
        "fall" => fall,
        "die" => die,
        "juma" => juma,
        "win" => win,
        "skill1" => skill1,
        "skill2" => skill2,
        "skill3" => skill3,
        "buff" => buff,
        "ready" => ready,
        "xjc_win" => xjc_win,
        "xjc_lose" => xjc_lose,
        "xjc_catch" => xjc_catch,
        _ => 0,
    };

    public List<int> GetActionIds() =>
    [
        idle, idle2, run1, run2, atk1, atk2, atk3, hit, hit_fly, fly_up, hit_back, dizzy,
        fall, die, juma, win, skill1, skill2, skill3, buff, ready, xjc_win, xjc_lose, xjc_catch,
    ];

    public int GetNotEmptyActionId() => GetActionIds().Find(actionId => actionId != 0);

    public float GetScale(TimeModel model) => model == TimeModel.SlgBattle ? slgScale : scale;

    public int GetAtkFlyEff(int index) => ElementOrZero(atkFlyEff, index);

    public int GetAtkBombEff(int index) => ElementOrZero(atkBombEff, index);

    public int GetAtkDmgEff(int index) => ElementOrZero(atkEff, index);

    public Vector3 GetAtkFlyEffPos(int index) => (Vector3)ElementOrZero(bulletOffSet, index);

    public Vector3 GetAtkFlyEffAngle(int index) => (Vector3)ElementOrZero(bulletAngle, index);

    /// <summary>The bullet of an attack index, or null when that attack fires none.</summary>
    public BulletConfigVo? GetBulletConf(int index)
    {
        bullet ??= Enumerable.Range(0, atkFlyEff.Count)
            .Where(attack => atkFlyEff[attack] != 0)
            .ToDictionary(attack => attack, attack => new BulletConfigVo(this, attack));
        return bullet.GetValueOrDefault(index);
    }

    /// <summary>Where a bullet starts during an animation. Only skeletons have an offset per action.</summary>
    public Vector3 GetActionBulletOffset(string key)
    {
        actionBulletOffset ??= [];
        if (!actionBulletOffset.TryGetValue(key, out var offset))
        {
            if (actionType == BattleDef.Model_Type_Skeletal
                && ConfigManager.Instance.DicActionSkeleton.TryGetValue(this[key], out var action))
            {
                offset = (Vector3)action.bulletStartOffSet;
            }

            actionBulletOffset[key] = offset;
        }

        return offset;
    }

    public Vector3 GetHudSliderWorldPos(SceneObject? render)
    {
        var offset = new Vector3(hudSliderPos.x, hudSliderPos.y, 0);
        return render.IsAlive() ? Vector3.Transform(offset, render.LocalToWorld) : offset;
    }

    public bool ValidRoleNode(string? nodeName) => RoleNodeEnum.ValidRoleNode(nodeName);

    public Vector3 GetNodePos(string? nodeName) =>
        nodeName == RoleNodeEnum.Head ? new Vector3(nodeHead.x, nodeHead.y, 0) : Vector3.Zero;

    private static T ElementOrZero<T>(List<T> list, int index) where T : struct => index < list.Count ? list[index] : default;
}
