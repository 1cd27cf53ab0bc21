namespace Marchlands;

/// <summary>Marks an object as the author's, in a dungeon's scene. It does nothing.</summary>
public sealed class DungeonEditor : Component;
