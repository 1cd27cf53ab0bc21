namespace Marchlands;

/// <summary>A row of "actionRole": how a soldier, hero, dragon, trap or monster is shown and what it fires.</summary>
public sealed partial class ActionRoleSt
{
    public int id { get; set; }
    public float scale { get; set; }

    /// <summary>The scale in a troop battle.</summary>
    public float slgScale { get; set; }

    /// <summary>1 for a hero who shoots, 0 for a melee hero.</summary>
    public int heroNearFar { get; set; }

    public string path { get; set; }

    /// <summary>1 skeleton, 2 clips, 3 grid flipbook, 4 mirrored sprite sheet, 5 sheet with a clip per direction.</summary>
    public int actionType { get; set; }

    public float slgMoveSpeed { get; set; }
    public float slgShootSpeed { get; set; }

    /// <summary>Per attack index, the effect of the flying bullet, or 0 when that attack fires none.</summary>
    public List<int> atkFlyEff { get; set; }

    /// <summary>Per attack index, the effect where the bullet arrives.</summary>
    public List<int> atkBombEff { get; set; }

    /// <summary>Per attack index, the effect of the hit.</summary>
    public List<int> atkEff { get; set; }

    public Vector2_Float deviation { get; set; }

    /// <summary>Seconds of wind-up before a shot leaves.</summary>
    public float attackAnimation { get; set; }

    public List<Vector3_Float> bulletOffSet { get; set; }
    public List<Vector3_Float> bulletAngle { get; set; }
    public Vector2_Float hudSliderPos { get; set; }
    public Vector2_Float nodeHead { get; set; }
    public string des { get; set; }
    public int siegeAtkRange { get; set; }
    public float siegeAtkGap { get; set; }
    public int siegeAtkType { get; set; }

    /// <summary>The bullet's flight: 1 straight, 2 parabola.</summary>
    public int slgShootType { get; set; }

    public int siegeHp { get; set; }
    public int idle { get; set; }
    public int idle2 { get; set; }
    public int run1 { get; set; }
    public int run2 { get; set; }
    public int atk1 { get; set; }
    public int atk2 { get; set; }
    public int atk3 { get; set; }
    public int hit { get; set; }
    public int hit_fly { get; set; }
    public int fly_up { get; set; }
    public int hit_back { get; set; }
    public int dizzy { get; set; }
    public int fall { get; set; }
    public int die { get; set; }
    public int juma { get; set; }
    public int win { get; set; }
    public int skill1 { get; set; }
    public int skill2 { get; set; }
    public int skill3 { get; set; }
    public int buff { get; set; }
    public int ready { get; set; }
    public int xjc_win { get; set; }
    public int xjc_lose { get; set; }
    public int xjc_catch { get; set; }
}
