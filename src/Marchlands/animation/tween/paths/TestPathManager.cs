/*
 * Creates the path registry along with the component and hands it to PathAnimSequence, where a
 * static field shares it with all sequencers. Callers then start or stop a sequence by the name of
 * its holder in resourcePool.
 */
namespace MarlTween;

/// <summary>Gives a scene the registry of paths, which its sequencers then share.</summary>
public sealed class TestPathManager : Component
{
    /// <summary>The objects that <see cref="StartMove"/> and <see cref="StopMove"/> know by name.</summary>
    public readonly Dictionary<string, SceneObject> resourcePool = new(StringComparer.Ordinal);

    public NodePathManager? PathManager { get; private set; }

    public void StartMove(string name)
    {
        PathAnimSequence? sequence = SequenceOf(name);
        sequence?.PlaySpriteAnimation();
        sequence?.ChangeState(MoveState.Moving);
    }

    /// <summary>
    /// Stopping also clears the sequence's movers, so they must be added again before a later
    /// StartMove can move anything.
    /// </summary>
    public void StopMove(string name)
    {
        PathAnimSequence? sequence = SequenceOf(name);
        sequence?.StopSpriteAnimation();
        sequence?.ChangeState(MoveState.Stop);
    }

    public SceneObject CreateAnimationObject()
    {
        PathAnimSequence.InitPathManager(PathManager);
        return new SceneObject("AnimationObject");
    }

    protected override void Created() => PathAnimSequence.InitPathManager(PathManager = new NodePathManager(Node));

    private PathAnimSequence? SequenceOf(string name)
    {
        // An unknown name is only logged; holder is then null, and the null-conditional calls of
        // StartMove and StopMove do nothing.
        if (!resourcePool.TryGetValue(name, out SceneObject? holder))
            Log.Info(NodePathManager.NoSuchPath(name));
        return holder.OrNull()?.Get<PathAnimSequence>();
    }
}
