namespace Marchlands;

/// <summary>The entry component, on the root object of the start scene.</summary>
public sealed class GameMain : Component
{
    public string ServerAddress = "";
    public string ServerPort = "";

    private static GameMain? _instance;

    public static GameMain Instance => _instance ??= Scenes.FindComponent<GameMain>()!;
}
