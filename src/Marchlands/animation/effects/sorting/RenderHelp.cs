namespace Marchlands;

/// <summary>Pins its object's rotation in the world, so that a flat role faces the camera however its parent turns.</summary>
public sealed class RenderHelp : Component
{
    [Authored]
    public Quaternion m_qInit = Quaternion.Identity;

    public void Init(Quaternion rotation) => m_qInit = rotation;

    protected override void LateTick() => Node.Rotation = m_qInit;
}
