namespace Sample.Server;

/// <summary>One side of a troop battle.</summary>
public sealed record Commander(string Name, string Alliance, long PlayerId, Host Host)
{
    /// <summary>Whether the player's own heroes lead the troops, rather than the rival's.</summary>
    public bool IsPlayer { get; init; }

    public static Commander Player(string name = "Aldric", long id = 1, Host host = Host.Army) =>
        new(name, "Wardens", id, host) { IsPlayer = true };

    public static Commander Rival(string name = "Morgrim", Host host = Host.Army) => new(name, "Iron Pact", 0, host);

    public static Commander Wild(string name, Host host = Host.Horde) => new(name, "", 0, host);
}
