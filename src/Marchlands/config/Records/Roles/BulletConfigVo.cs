namespace Marchlands;

/// <summary>The settings of one bullet, built from its shooter's record.</summary>
public sealed class BulletConfigVo
{
    public BulletConfigVo()
    {
    }

    /// <summary>The bullet of the role's normal attack.</summary>
    public BulletConfigVo(ActionRoleSt role) : this(role, 0)
    {
    }

    internal BulletConfigVo(ActionRoleSt role, int index)
    {
        modelEffectId = role.GetAtkFlyEff(index);
        arrivalEffectId = role.GetAtkBombEff(index);
        pos = role.GetAtkFlyEffPos(index);
        angle = role.GetAtkFlyEffAngle(index);
        speed = role.slgShootSpeed;
        lineType = role.slgShootType;
    }

    public float speed { get; set; } = 1;
    public int arrivalEffectId { get; set; }
    public int modelEffectId { get; set; }

    /// <summary>The start offset, to be turned with the shooter.</summary>
    public Vector3 pos { get; set; }

    /// <summary>Euler angles added to the shooter's.</summary>
    public Vector3 angle { get; set; }

    /// <summary>1 flies straight, 2 in a parabola.</summary>
    public int lineType { get; set; } = 1;
}
