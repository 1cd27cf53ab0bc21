namespace Marchlands;

/// <summary>One boss that the scripts send in.</summary>
public sealed class SiegeBossEntity
{
    public int roleId;

    /// <summary>The scripts' own id; each is shown once.</summary>
    public long id;

    /// <summary>Handed back to the scripts when they are asked for the boss's bar.</summary>
    public int monsterBossPid;

    /// <summary>Where the bar lies from the boss, in UI units.</summary>
    public Vector2 uiOffset;

    public bool isFlyRole;
}
