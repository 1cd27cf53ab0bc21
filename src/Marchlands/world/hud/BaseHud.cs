using Kiln.Ui;

namespace Marchlands;

/// <summary>The label that stands over a map object.</summary>
public class BaseHud : UiComponent
{
    /// <summary>Fills the label from its object's record. A record of another kind shows nothing.</summary>
    public virtual void SetData(object? serverData)
    {
    }

    /// <summary>Stops whatever runs in the label, before it goes back to its pool.</summary>
    public virtual void Destroy()
    {
    }

    /// <summary>Writes a name that a player has chosen, in which no bracket may be read as markup.</summary>
    protected static void ShowName(UiText? field, string? name, Color color)
    {
        if (field is not null)
            (field.Markup, field.Text, field.Color) = (false, name ?? "", color);
    }

    protected static Color ColorOf(long allianceId, long playerId) =>
        CacheMgr.Instance.Role.GetAllianceRelationColor(allianceId, playerId);

    /// <summary>The address of an icon from a script function; null when it gives none.</summary>
    protected static string? IconFrom(string function, int id) =>
        LuaMgr.Instance.ObjectCallFunc(function, id, 0) is string { Length: > 0 } url ? url : null;

    protected override void Constructed() => Touchable = false;
}
