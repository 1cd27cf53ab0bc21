namespace Kiln.Ui;

/// <summary>Moves the playing transitions and the gliding lists.</summary>
internal sealed class UiMotion : EngineService
{
    private readonly List<IAnimated> _moving = [];

    public static UiMotion Current => Engine.Service<UiMotion>();

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(IAnimated animated)
    {
        if (!animated.IsListed)
        {
            animated.IsListed = true;
            _moving.Add(animated);
        }
    }

    protected internal override void Run()
    {
        // What a callback adds meanwhile lands behind the count and waits for the next frame.
        int count = _moving.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            IAnimated animated = _moving[i];
            animated.IsListed = animated.Advance(Clock.Delta);
            if (animated.IsListed)
            {
                _moving[kept++] = animated;
            }
        }

        _moving.RemoveRange(kept, count - kept);
    }
}
