namespace Marchlands;

/// <summary>How far the client has come since its start, or since the last reset.</summary>
public enum GameState
{
    None = 1,
    StartUp = 2,
    UpdateVersion = 3,
    Init = 4,
    InGame = 5,
}
