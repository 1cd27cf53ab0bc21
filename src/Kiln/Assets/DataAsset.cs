namespace Kiln;

/// <summary>The base of a game's own data: a ".asset.json" file names the class and sets its authored members.</summary>
public abstract class DataAsset : Asset;
