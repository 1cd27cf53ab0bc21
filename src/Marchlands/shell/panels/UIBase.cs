using Kiln.Ui;

namespace Marchlands;

/// <summary>A native panel. The object lives for the whole run; only its component comes and goes.</summary>
public abstract class UIBase
{
    public string PackageName { get; set; } = "";

    /// <summary>The name of the panel's component in its package.</summary>
    public string UIResName { get; set; } = "";

    /// <summary>Closing the panel also removes its package.</summary>
    public bool NeedRemovePackage { get; set; }

    /// <summary>The panel's component; null while it is not shown.</summary>
    public UiComponent? ObjUI { get; set; }

    /// <summary>Looks the children up. A panel does without any that its package lacks.</summary>
    public abstract void OnInit(UiComponent? component);

    public abstract void OnDispose();

    public abstract void AddRegister();

    public abstract void RemoveRegister();

    public virtual void Show(object?[]? uiData)
    {
    }
}
