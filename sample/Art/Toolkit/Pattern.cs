namespace Sample.Art;

/// <summary>Fine detail that the renderer draws on a surface, so that it need not be modelled.</summary>
public enum Pattern
{
    None,
    Bricks,
    Tiles,
    Planks,
    Straw,
    Mottled,
}
