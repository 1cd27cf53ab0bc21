/*
 * Carries the root round a centre by hand, with the agent stopped. Enter starts an endless tween
 * that serves only as a clock, and its update calls Circle, which mends the radius, then turns and
 * faces the dragon. The tween is held in WhirlTweener, so that Exit and the dragon's OnDestroy can
 * end it.
 */
namespace Marchlands;

/// <summary>The victor's dragon circles for ever, also through a pause. Its arguments: the centre and the radius.</summary>
public sealed class DragonStateWhirl : EntityState<EntityDragon>
{
    private const float LoopSeconds = 100f;
    private const float RadiusTolerance = 0.5f;
    private const float CorrectionSpeed = 1f;
    private const float DegreesPerFrame = 1.5f;

    public override void Enter(EntityDragon dragon, params object[] args)
    {
        SceneObject root = dragon.GoRoot;
        Vector3 centre = (Vector3)args[0] with { Y = root.Position.Y };
        float radius = ((IConvertible)args[1]).ToSingle(null);
        dragon.PlayClip(RoleActionEnum.Run, true);
        dragon.StopNavAgent(true);
        dragon.WhirlTweener?.Kill();
        dragon.WhirlTweener = Tween.Timer(root, LoopSeconds).SetLoops(Tween.Forever).OnUpdate(() => Circle(root, centre, radius));
    }

    public override void Exit(EntityDragon dragon, params object[] args)
    {
        dragon.WhirlTweener?.Kill();
        dragon.EndWalk();
    }

    private static void Circle(SceneObject root, Vector3 centre, float radius)
    {
        Vector3 outwards = (root.Position - centre).Normalized() * (Clock.Delta * CorrectionSpeed);
        // A band of half a unit either side of the radius is left alone: for radius 10 the
        // correction acts below 9.5 and above 10.5.
        if (SlgDef.GetDisXZ(centre, root.Position) > radius + RadiusTolerance)
            root.Position -= outwards;
        if (SlgDef.GetDisXZ(centre, root.Position) < radius - RadiusTolerance)
            root.Position += outwards;
        // At 1.5 degrees per update a full turn takes 240 updates, whatever the frame rate.
        root.RotateAround(centre, -Vector3.UnitY, DegreesPerFrame);
        root.Right = (root.Position - centre).Normalized();
    }
}
