namespace Marchlands;

/// <summary>
/// Knows the centre of the tutorial's map. That map is all in its scene, so there is nothing to load, place or clear.
/// </summary>
public sealed class NewbieMapModule : BaseModule
{
    /// <summary>The world point at the centre of the view.</summary>
    public Vector2 MapCenterPix { get; set; }

    /// <summary>The map position of that point.</summary>
    public Vector2 MapCenterPos { get; set; }

    public override void OnInit()
    {
    }

    /// <summary>The scene is in: the tutorial starts.</summary>
    public void InitMap() => ModuleMgr.Instance.NewbieAuto.InitConfig();

    /// <summary>Never calls back.</summary>
    public void LoadSceneMap(Action? loaded)
    {
    }

    /// <summary>As a step of the tutorial, this does not end by itself.</summary>
    public void InitMapPos(string param)
    {
    }

    public void ClearAllTiles()
    {
    }

    public void FinishNewbie()
    {
    }

    public void SwitchNewbieMapActive(bool show)
    {
    }
}
