namespace Marchlands;

/// <summary>The names of the render-property tweens that roles play.</summary>
public static class RpbTweenName
{
    public const string cHurt = "hurt";
    public const string cLoopFlash = "deadLoopFlash";
    public const string cLoopMapMonsterFlash = "mapMonsterHurt";
}
