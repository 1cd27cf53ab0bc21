namespace Kiln.Ui;

/// <summary>How a component places its children.</summary>
public enum UiLayout
{
    /// <summary>Each child keeps its own place.</summary>
    None,
    Row,
    Column,

    /// <summary>Rows that wrap at the component's width.</summary>
    Grid,
}
