namespace Kiln.Ui;

/// <summary>A plain rectangle, or the place where a scene object is shown among the UI's other objects.</summary>
public sealed class UiGraph : UiObject, IColored
{
    /// <summary>Of the rectangle; clear at first.</summary>
    public Color Color { get; set; }

    /// <summary>
    /// Shows a scene object with its origin at the graph's top left. The graph disposes a wrapper that it lets go of.
    /// </summary>
    public UiSceneWrapper? Wrapper
    {
        get;
        set
        {
            if (field != value)
            {
                field?.Dispose();
                field = value;
            }
        }
    }

    internal override void Paint(UiPainter painter, in PaintState state)
    {
        painter.Fill(state, Vector2.Zero, Size, Color);
        Wrapper?.Paint(painter, state);
    }

    private protected override void Release() => Wrapper = null;
}
