namespace Marchlands;

/// <summary>The names that the mini-game's levels are authored with.</summary>
public static class SokobanDef
{
    public const string TagThorn = "SokobanThorn";
    public const string TagGround = "SokobanGround";
    public const string TagLadder = "SokobanLadder";
    public const string TagPushBox = "SokobanPushBox";
    public const string TagReward = "SokobanReward";
    public const string TagLadderTop = "SokobanLadderTop";

    public const string AniWalk = "walk";
    public const string AniIdle = "idle";
    public const string AniJump = "jump";
    public const string AniClimb = "climb";
    public const string AniPush = "push";
    public const string AniDie = "die";

    /// <summary>The level's child that the player steers. Zones know it by this name.</summary>
    public const string RoleName = "Role";

    public const string CameraName = "SokobanCamera";
}
