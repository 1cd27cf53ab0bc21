namespace Sample.Server;

/// <summary>
/// All that is kept of a player. A feature adds its own properties in a partial file of its folder, and calls
/// <see cref="AccountStore.Save"/> after changing them.
/// </summary>
public sealed partial class Account
{
    /// <summary>The story step of a player who has finished the tutorial.</summary>
    public const int StoryFinished = 10000;

    public required long Id { get; init; }
    public required string Name { get; init; }
    public required PasswordHash Password { get; init; }
    public int StoryStep { get; set; }
    public int LordLevel { get; set; } = 5;
    public int CityX { get; set; } = 181;
    public int CityY { get; set; } = 181;
}
