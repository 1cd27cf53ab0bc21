namespace Marchlands;

/// <summary>Long-lived game logic without a scene object, kept by the <see cref="ModuleMgr"/>.</summary>
public abstract class BaseModule
{
    /// <summary>Runs once in a process, before the scripts exist.</summary>
    public abstract void OnInit();

    /// <summary>Runs in every initialisation, so again after each reset.</summary>
    public virtual void OnInitRes()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs in every reset; the module is used again afterwards.</summary>
    public virtual void OnDestroy()
    {
    }
}
