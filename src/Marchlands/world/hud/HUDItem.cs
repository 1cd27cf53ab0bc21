using Kiln.Ui;

namespace Marchlands;

/// <summary>A label that is in use, and the scene object that places it.</summary>
public class HUDItem : IMemoryPoolInterface
{
    public UiComponent? tipUI;
    public SceneObject? tipObject;

    public virtual void Init()
    {
    }

    public void Init(UiComponent ui, SceneObject trans, Vector3 position, float scale)
    {
        (tipUI, tipObject) = (ui, trans);
        (trans.Position, trans.LocalScale) = (position, new Vector3(scale));
    }

    public virtual void Reset()
    {
        DestroySelf();
        tipObject.OrNull()?.LocalPosition = Vector3.Zero;
        if (tipUI is not null)
            (tipUI.Scale, tipUI.Visible) = (Vector2.One, false);
        (tipUI, tipObject) = (null, null);
    }

    public virtual void DestroySelf()
    {
    }

    /// <summary>Does nothing: a label stays where it was put.</summary>
    public void MoveHUD(Vector3 increment, float time)
    {
    }
}
