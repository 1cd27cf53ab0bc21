namespace Marchlands;

/// <summary>The sorting layers of the world map, from the back to the front.</summary>
public static class WorldMapLayer
{
    public const string LayerDefault = "Default";
    public const string LayerWater = "1";
    public const string LayerBg = "2";
    public const string LayerBgBorder = "3";
    public const string LayerGrass = "4";
    public const string LayerGround = "5";
    public const string LayerGroundEff = "6";
    public const string LayerBelong = "7";
    public const string LayerTile = "8";
    public const string LayerAdd = "9";
    public const string LayerCityEff = "10";
    public const string LayerLine = "11";
    public const string LayerArmy = "12";
    public const string LayerTopEff = "13";
    public const string LayerHud = "14";
    public const string LayerOverDefault = "50";

    /// <summary>Not a sorting layer: the scene layer of the UI.</summary>
    public const int LAYER_UI = 5;

    /// <summary>Not a sorting layer: the scene layer on which touches look for marches and the fortress marker.</summary>
    public const int TouchLayer = 8;
}
