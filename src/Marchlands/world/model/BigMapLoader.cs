namespace Marchlands;

/// <summary>The terrain of the world map.</summary>
public sealed class BigMapLoader() : MapLoader("bigMap");
