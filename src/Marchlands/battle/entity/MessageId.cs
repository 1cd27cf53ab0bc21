namespace Marchlands;

/// <summary>The entity messages that several kinds share. The end of an action is sent under that action's name.</summary>
public static class MessageId
{
    /// <summary>From a projectile to its shooter, with the projectile's tag id.</summary>
    public const string BulletArrive = "bullet_arrival";

    public const string OnHit = "MgsOnHit";
}
