namespace Marchlands;

/// <summary>Answers what the terrain of a map is at a position.</summary>
public interface IMapLoader
{
    /// <summary>The image of a layer; "blank" where there is none, and off the map.</summary>
    string GetTileImgName(string layer, Vector2 mapPos);

    /// <summary>The cell of the mark layer as it is stored; 0 off the map.</summary>
    int GetFlipType(Vector2 mapPos);

    /// <summary>One of the marks of <see cref="MapDefine"/>; 0 off the map.</summary>
    int GetMarkType(Vector2 mapPos);

    /// <summary>Grass on the map, -1 off it.</summary>
    int GetMapType(string layer, Vector2 mapPos);
}
