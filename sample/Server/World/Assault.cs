using Client2Server;

namespace Sample.Server;

/// <summary>A player's army has reached the castle, robot or monster that it was sent against.</summary>
public sealed record Assault(Connection Connection, NewEveryLandInfo Land, string DefenderName)
{
    /// <summary>Whoever fights the battle sets this. A lost assault leaves the defender unharmed.</summary>
    public bool Won { get; set; } = true;
}
