namespace GameFramework.SpriteAnim;

/// <summary>One clip on the time line that an atlas's sprites make.</summary>
/// <param name="labelLifeTime">The second at which it ends.</param>
/// <param name="duration">Its length in seconds.</param>
public readonly record struct AnimInfoData(float labelLifeTime, float duration);
