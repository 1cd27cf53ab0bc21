namespace Marchlands;

/// <summary>Keeps its object at an offset from a target.</summary>
public sealed class AEFollowTarget : Component
{
    [Authored] public SceneObject? target;
    [Authored] public Vector3 offset = new(0f, 0f, 10f);

    protected override void LateTick()
    {
        if (target.IsAlive())
            Node.Position = target.Position + offset;
    }
}
