/*
 * Holds the layer names as compile-time strings: all but the default are numerals in text form,
 * jumping from 5 to 11.
 */
namespace Marchlands;

/// <summary>The sorting layers of the troop battle.</summary>
public static class SlgLayer
{
    public const string LayerDefault = "Default";
    public const string LayerDownEff = "1";
    public const string LayerRole = "2";
    public const string LayerUpEff = "3";
    public const string LayerWall = "4";
    public const string LayerStandWall = "5";
    public const string LayerTop = "11";
}
