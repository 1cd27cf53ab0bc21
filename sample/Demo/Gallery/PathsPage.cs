/*
 * Fills the page's path sequencers with sprite figures and runs a separate light round the pond.
 * Started pairs each sprite with an empty mover object: the sequence moves the mover, and the
 * sprite manager plays the sprite by it. Guides and Wisp are orders sent by name; they only set
 * state that Tick then acts on each frame.
 */
using GameFramework.SpriteAnim;
using MarlTween;

namespace Sample.Demo;

/// <summary>Gives each sequencer of the village its figures.</summary>
internal sealed class PathsPage : Component
{
    private const float FigureSize = 1.1f;
    private const float WispSpeed = 4f;

    // By the figure, which is also the sequencer's name. Those of one sequencer share its action, so only files have several.
    private static readonly (string Figure, string Atlas, int Count, float Gap)[] s_cast =
    [
        ("rider1", "RedHost", 4, 0.65f), ("archer1", "BlueHost", 1, 0f),
        ("lancer1", "BlueHost", 5, 0.5f), ("saber1", "RedHost", 1, 0f),
    ];

    private bool _showsGuides;
    private SceneObject? _wisp;

    public List<AnimSprite> Figures { get; } = [];

    public NodePathManager Paths => Node.Get<TestPathManager>()!.PathManager!;

    public void Guides() => _showsGuides = !_showsGuides;

    /// <summary>Sends a light round the pond, on tweens alone.</summary>
    public void Wisp()
    {
        // Tick may have destroyed the last light already, hence OrNull; one still under way is
        // replaced.
        _wisp.OrNull()?.Destroy();
        _wisp = AnimationShow.Instantiate("Effect/Common/Bolt", Node);
        Paths.PathMove(_wisp, "pond", WispSpeed);
    }

    protected override void Started()
    {
        SpriteParticleSystemManager sprites = Node.Get<SpriteParticleSystemManager>()!;
        sprites.InitManager(new TestHelper());
        foreach ((string figure, string atlas, int count, float gap) in s_cast)
        {
            // RedHost and BlueHost each serve two figures, so the second finds the creator made
            // for the first.
            AnimSpriteCreator creator = sprites.GetSpriteCreatorByName(atlas) ?? sprites.CreateSpriteCreator(atlas, atlas);
            PathAnimSequence sequence = Node.Find(figure)!.Get<PathAnimSequence>()!;
            foreach ((int place, AnimSprite sprite) in sprites.CreateAnimSprites(creator, count, figure)!.Index())
            {
                // Out of sight until its turn comes.
                var mover = new SceneObject(figure, Node) { Position = Vector3.Zero };
                sprite.spriteSize = FigureSize;
                // Figures of one sequencer are spaced by the gap: the four of rider1 get 0, 0.65,
                // 1.3 and 1.95.
                sequence.AddMoveTransform(mover, place * gap);
                sprites.PlayPositionAnimation(sprite, sequence, mover);
                Figures.Add(sprite);
            }

            // Played only once all movers of the sequence have been added.
            sequence.PlaySpriteAnimation();
        }
    }

    protected override void Tick()
    {
        // The light goes when its tween has ended.
        if (_wisp.IsAlive() && !Tween.IsTweening(_wisp, TweenGroup.Light))
            _wisp.Destroy();
        if (_showsGuides)
            Paths.NodePathRoot!.GetAllInChildren<NodePath>().ForEach(path => path.DrawSelected());
    }

    /// <summary>
    /// The path manager is set statically and would otherwise outlast the page.
    /// </summary>
    protected override void Destroyed() => PathAnimSequence.InitPathManager(null);
}
