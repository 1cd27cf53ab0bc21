namespace GameFramework.SpriteAnim;

/// <summary>The screen directions of a movement on the ground; down is towards the viewer.</summary>
public enum DIRCTION_INDEX_ENUM
{
    RIGHT_DOWN = 0,
    DOWN = 1,
    LEFT_DOWN = 2,
    LEFT = 3,
    LEFT_UP = 4,
    UP = 5,
    RIGHT_UP = 6,
    RIGHT = 7,
}
