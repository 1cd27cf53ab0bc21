using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "actionSkeleton": one action of a skeleton.</summary>
public sealed class ActionSkeletonSt
{
    public int id { get; set; }

    /// <summary>The animation's name in the skeleton.</summary>
    public string picName { get; set; }

    /// <summary>Camera shakes: x the kind (0 none), y the delay in milliseconds.</summary>
    public List<Vector2_Int> shake { get; set; }

    /// <summary>Effects started with the action: x the effect id, y 1 when it ends with the action.</summary>
    public List<Vector2_Int> actionSp { get; set; }

    /// <summary>Sounds: x the sound id, y the delay in milliseconds, z the chance in percent.</summary>
    public List<Vector3_Int> SE { get; set; }

    public List<Vector3_Int> Voice { get; set; }
    public Vector3_Float bulletStartOffSet { get; set; }
}
