namespace Sample.Server;

/// <summary>All that a report is made from: one plan always gives one report. Every host has a lord to capture.</summary>
public sealed record BattlePlan(int Seed)
{
    public Commander Attacker { get; init; } = Commander.Player();

    public Commander Defender { get; init; } = Commander.Rival();

    public WallFate Wall { get; init; }

    /// <summary>Without effect when the wall holds.</summary>
    public bool AttackerWins { get; init; } = true;

    /// <summary>The most figures, heroes and traps that the formations hold.</summary>
    public static BattlePlan Largest(int seed) => new(seed)
    {
        Attacker = Commander.Player(host: Host.Grand),
        Defender = Commander.Rival(host: Host.Grand),
        Wall = WallFate.Falls,
    };

    /// <summary>Any six seeds in a row cover each fate of the wall with each winner; the hosts vary too.</summary>
    public static BattlePlan Varied(int seed)
    {
        var dice = new Random(seed);
        var wall = (WallFate)((uint)seed / 2 % 3);
        Host[] attackers = [Host.Levy, Host.Army, Host.Army, Host.Grand, Host.Bowmen];
        Host[] defenders = wall == WallFate.None ? Enum.GetValues<Host>() : attackers;
        return new BattlePlan(seed)
        {
            Attacker = Commander.Player(host: attackers[dice.Next(attackers.Length)]),
            Defender = Commander.Rival(host: defenders[dice.Next(defenders.Length)]),
            Wall = wall,
            AttackerWins = seed % 2 == 0,
        };
    }
}
