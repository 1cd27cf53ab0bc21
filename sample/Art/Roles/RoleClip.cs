namespace Sample.Art;

/// <summary>One action of a role.</summary>
/// <param name="Key">The name that the client asks for: "idle", "walk", "run", "atk0", "onhit", "die", "win", "skill1"...</param>
public sealed record RoleClip(string Key, Act Act, int Frames, double Seconds)
{
    public static RoleClip Idle => new("idle", Act.Idle, 4, 1.2);

    public static RoleClip Walk => new("walk", Act.Walk, 8, 0.9);

    public static RoleClip Run => new("run", Act.Run, 8, 0.6);

    public static RoleClip Attack => new("atk0", Act.Attack, 8, 0.7);

    public static RoleClip Hurt => new("onhit", Act.Hurt, 4, 0.35);

    public static RoleClip Cast => new("skill1", Act.Cast, 8, 0.9);

    public static RoleClip Die => new("die", Act.Die, 6, 0.7);

    public static RoleClip Win => new("win", Act.Win, 6, 0.8);

    /// <summary>What a battle asks of a unit.</summary>
    public static RoleClip[] Fighter => [Idle, Run, Attack, Die, Win];

    /// <summary>The cell "SE": <c>"{{sound id, delay in ms, chance in percent}}"</c>.</summary>
    public string Sounds { get; init; } = "";

    /// <summary>The cell "actionSp": <c>"{{effect row, 1 if it ends with the action}}"</c>.</summary>
    public string Effects { get; init; } = "";
}
