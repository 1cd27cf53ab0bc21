using static GameFramework.SpriteAnim.DIRCTION_INDEX_ENUM;

namespace GameFramework.SpriteAnim;

/// <summary>Maps eight directions onto the five that are drawn: right-down, down, up, right-up and right.</summary>
public sealed class SpriteFrameController(Interface_AnimSpriteSupportTemplate interface_template)
{
    public int GetDirectionIndex(Vector3 direction) => interface_template.GetDirectionIndex(direction);

    /// <summary>The drawn slot of a direction index.</summary>
    public int GetFlipIndex(int index) => (DIRCTION_INDEX_ENUM)index switch
    {
        LEFT_DOWN => 0,
        UP => 2,
        LEFT_UP or RIGHT_UP => 3,
        LEFT or RIGHT => 4,
        _ => index,
    };

    /// <summary>Whether a direction is drawn as the mirror image of its slot.</summary>
    public bool CheckFlip(int index) => (DIRCTION_INDEX_ENUM)index is LEFT_DOWN or LEFT or LEFT_UP;

    public SPRITE_ACTION_ENUM ParseAnimationName(string name)
    {
        switch (name)
        {
            case "Walk":
                return SPRITE_ACTION_ENUM.WALK;
            case "Attack":
                return SPRITE_ACTION_ENUM.ATTACK;
            case "Idle":
                return SPRITE_ACTION_ENUM.IDLE;
            default:
                Log.Error("查找不到相对应的动作，请检查相关动作是否存在");
                return SPRITE_ACTION_ENUM.WALK;
        }
    }
}
