namespace Marchlands;

/// <summary>A group of like figures that a scene places by hand.</summary>
public sealed class TroopInfo
{
    /// <summary>The action role; 0 for no group.</summary>
    [Authored] public int RoleId;

    [Authored] public int RoleNum;

    /// <summary>A place for each figure; a missing one skips that figure.</summary>
    [Authored] public List<SceneObject?> Point = [];

    /// <summary>The attack value of each figure.</summary>
    [Authored] public int DmgHp;
}
