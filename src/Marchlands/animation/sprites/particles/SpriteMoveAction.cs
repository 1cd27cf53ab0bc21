namespace GameFramework.SpriteAnim;

/// <summary>A straight move of a particle sprite.</summary>
public struct SpriteMoveAction
{
    public const int NoMove = -1;

    public static readonly SpriteMoveAction null_action = new(Vector3.Zero);

    public Vector3 startPosition;
    public Vector3 targetPosition;

    /// <summary>The seconds left.</summary>
    public float time;

    public Action? CompletionHandler;

    /// <summary>The factor of the sprite's frame rate.</summary>
    public float speed;

    private static int count_index;

    public SpriteMoveAction(Vector3 start, Vector3 target, float time, Action? handler, float speed)
    {
        (startPosition, targetPosition, this.time, CompletionHandler, this.speed) = (start, target, time, handler, speed);
        ActionId = count_index++;
        SpeedMove = time == 0f ? Vector3.Zero : (target - start) / time;
    }

    /// <summary>Standing still.</summary>
    public SpriteMoveAction(Vector3 position) => (startPosition, targetPosition, ActionId) = (position, position, NoMove);

    public int ActionId { get; }

    /// <summary>Units a second.</summary>
    public Vector3 SpeedMove { get; }
}
