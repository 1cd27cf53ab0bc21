namespace Kiln.Ui;

/// <summary>A widget with one main colour, which packages and transitions can set.</summary>
internal interface IColored
{
    Color Color { get; set; }
}
