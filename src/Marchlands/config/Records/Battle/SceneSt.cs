namespace Marchlands;

/// <summary>A row of "scene": a battle scene.</summary>
public sealed class SceneSt
{
    public int id { get; set; }
    public int sceneType { get; set; }
    public string sceneName { get; set; }
    public string scene { get; set; }
    public int music { get; set; }

    /// <summary>The camera position per round of a hero battle.</summary>
    public List<Vector3_Float> heroSceneCameraPos { get; set; }

    public Vector3_Float heroMapOrigin { get; set; }
    public Vector3_Int WallTrapRoleId { get; set; }

    public Vector3 GetCameraPos(int round) =>
        round < heroSceneCameraPos.Count ? (Vector3)heroSceneCameraPos[round] : Vector3.Zero;

    /// <summary>The first round's origin, moved as far as the camera has moved since.</summary>
    public Vector3 GetMapOrigin(int round) =>
        round < heroSceneCameraPos.Count ? GetCameraPos(round) - GetCameraPos(0) + (Vector3)heroMapOrigin : Vector3.Zero;
}
