using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "actionFrame": one action of a grid flipbook or a sprite sheet.</summary>
public sealed class ActionFrameSt
{
    private List<TpSheetActionSt>? _actionInfo;

    /// <summary>The action id, or action id * 10 + direction for a role with a clip per direction.</summary>
    public int id { get; set; }

    /// <summary>Seconds of one play.</summary>
    public float time { get; set; }

    public string des { get; set; }

    /// <summary>Effects started with the action: x the effect id, y 1 when it ends with the action.</summary>
    public List<Vector2_Int> actionSp { get; set; }

    /// <summary>Sounds: x the sound id, y the delay in milliseconds, z the chance in percent.</summary>
    public List<Vector3_Int> SE { get; set; }

    public string picName { get; set; }
    public int num { get; set; }
    public float xOffSet { get; set; }
    public float yOffSet { get; set; }
    public float xScale { get; set; }
    public float yScale { get; set; }
    public int xNum { get; set; }
    public int yNum { get; set; }
    public string ResPath { get; set; }
    public int pixPerUnit { get; set; }
    public int xPix { get; set; }
    public int yPix { get; set; }
    public string tpsheetPath { get; set; }
    public string tpsheetClipName { get; set; }

    /// <summary>The scale at which the sheet was exported.</summary>
    public float tpsheetScale { get; set; }

    public float scale { get; set; }
    public string tpMaterialPath { get; set; }

    /// <summary>Empty or "0" for none.</summary>
    [ColumnAlias("tpPrefabPath")]
    public string tpTemplatePath { get; set; }

    /// <summary>The scale at which the sheet's frames are drawn.</summary>
    public float FinishScale => 1f / tpsheetScale * scale;

    /// <summary>The frames of this action in its sheet; null when the sheet or the clip is missing.</summary>
    public List<TpSheetActionSt>? ActionInfo => _actionInfo ??= string.IsNullOrEmpty(tpsheetPath) || tpsheetClipName is null
        ? null
        : ConfigManager.Instance.GetTpSheet(tpsheetPath)?.dicActions.GetValueOrDefault(tpsheetClipName);
}
