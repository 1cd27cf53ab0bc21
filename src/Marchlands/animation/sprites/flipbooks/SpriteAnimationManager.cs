using Marchlands;

namespace GameFramework.SpriteAnim;

/// <summary>Plays flipbooks on pooled sprite renderers that face the main camera.</summary>
public sealed class SpriteAnimationManager : ComponentSingleton<SpriteAnimationManager>
{
    private const int InitialCapacity = 16;

    private readonly List<SpriteAnimation> m_animations = new(InitialCapacity);
    private Camera? m_mainCamera;
    private SceneObject? rootNodeTrans;

    /// <summary>The parent of the pools' objects. It is there also for a flipbook that is played before the start.</summary>
    public SceneObject RootNodeTrans => rootNodeTrans ??= new SceneObject("SpriteAnimation", Node);

    /// <summary>Starts a flipbook at a local place; null when the atlas has no such animation.</summary>
    /// <param name="loop">The repeats after the first play, or <see cref="SpriteAnimation.Forever"/>.</param>
    public SpriteAnimation? PlayAnimation(string atlas, string anim, int loop, float x, float y, float z)
    {
        m_mainCamera = m_mainCamera.OrNull() ?? Camera.Main;
        SpriteAnimationPool pool = SpriteAnimationPool.GetSpriteAnimationPool(atlas, this, capacity: 0);
        if (pool.Spawn(anim, x, y, z, loop) is not { } animation)
            return null;
        if (m_mainCamera != null)
            animation.Renderer.Node.Forward = m_mainCamera.Node.Forward;
        m_animations.Add(animation);
        pool.PlayAnimation(animation.Renderer, anim, 1);
        return animation;
    }

    public void StopAnimation(SpriteAnimation animation)
    {
        if (m_animations.Remove(animation))
            animation.Pool.Recycle(animation);
    }

    /// <summary>Destroys every flipbook and every pool.</summary>
    public void StopAllAnimations()
    {
        foreach (SpriteAnimation animation in m_animations)
            animation.Renderer.Node.OrNull()?.Destroy();
        m_animations.Clear();
        SpriteAnimationPool.DestroyAllPools();
    }

    protected override void Started() => _ = RootNodeTrans;

    // Hot path.
    protected override void Tick()
    {
        if (!m_mainCamera.IsAlive())
            return;
        for (int i = m_animations.Count - 1; i >= 0; i--)
        {
            SpriteAnimation animation = m_animations[i];
            if (Advance(animation, m_mainCamera))
                continue;
            m_animations.RemoveAt(i);
            animation.Pool.Recycle(animation);
        }
    }

    protected override void Destroyed() => StopAllAnimations();

    // At most one step a frame, and the time left over is dropped. False when the flipbook is over.
    private static bool Advance(SpriteAnimation animation, Camera camera)
    {
        animation.Elapsed += Clock.Delta;
        if (animation.FrameTime > animation.Elapsed)
            return true;
        animation.Elapsed = 0f;
        if (animation.Index >= animation.Frames)
        {
            if (animation.Loop != SpriteAnimation.Forever && animation.Count >= animation.Loop)
                return false;
            (animation.Count, animation.Index) = (animation.Count + 1, 1);
        }

        if (MatirxTool.IsPositionInView(camera, animation.Renderer.Node.Position))
            animation.Pool.PlayAnimation(animation.Renderer, animation.Name, animation.Index);
        animation.Index++;
        return true;
    }
}
