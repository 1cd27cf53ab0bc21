namespace Marchlands;

/// <summary>The level to play.</summary>
public sealed class SokobanSceneVo(int id, string path)
{
    /// <summary>The resource path of the level's template.</summary>
    public string ScenePrefabPath = path;

    /// <summary>Handed back to the scripts with the result.</summary>
    public int id = id;
}
