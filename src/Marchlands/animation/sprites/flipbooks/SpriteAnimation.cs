namespace GameFramework.SpriteAnim;

/// <summary>One flipbook that plays on a sprite renderer of its own.</summary>
public sealed class SpriteAnimation
{
    /// <summary>The <see cref="Loop"/> of one that never ends.</summary>
    public const int Forever = -1;

    private const float DefaultFrameTime = 0.05f;

    public string Name = "";

    /// <summary>The repeats after the first play, and below it those done.</summary>
    public int Loop;

    public int Count;
    public float Elapsed;

    /// <summary>The highest frame number, which marks the end and is not shown.</summary>
    public int Frames;

    /// <summary>The number of the frame that the next step shows.</summary>
    public int Index;

    public float FrameTime;

    public SpriteAnimation(SpriteRenderer renderer, string atlas, string name, int loop, SpriteAnimationPool pool, int frames) =>
        Reset(renderer, atlas, name, loop, pool, frames);

    public SpriteRenderer Renderer { get; private set; } = null!;

    public SpriteAnimationPool Pool { get; private set; } = null!;

    public string Altas { get; private set; } = "";

    public void Reset(SpriteRenderer renderer, string atlas, string name, int loop, SpriteAnimationPool pool, int frames)
    {
        (Renderer, Altas, Name, Loop, Pool, Frames) = (renderer, atlas, name, loop, pool, frames);
        (Count, Elapsed, Index, FrameTime) = (0, 0f, 1, DefaultFrameTime);
    }
}
