/*
 * Sets clip and agent once on entry; leaving Idle is up to other code.
 */
namespace Marchlands;

/// <summary>The dragon hovers.</summary>
public sealed class DragonStateIdle : EntityState<EntityDragon>
{
    public override void Enter(EntityDragon dragon, params object[] args)
    {
        dragon.PlayClip(RoleActionEnum.Idle, true);
        dragon.StopNavAgent(true);
    }
}
