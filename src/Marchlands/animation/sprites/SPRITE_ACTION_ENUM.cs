namespace GameFramework.SpriteAnim;

/// <summary>What a particle sprite is shown doing.</summary>
public enum SPRITE_ACTION_ENUM
{
    /// <summary>Hides the sprites that follow a sequencer.</summary>
    UN_VISIBLE = -2,

    /// <summary>In a path step: the action of the step before goes on.</summary>
    NO_USE = -1,
    WALK = 0,
    ATTACK = 1,
    STOP = 2,
    IDLE = 3,
}
