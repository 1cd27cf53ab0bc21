using GameFramework.SpriteAnim;

namespace Sample.Demo;

/// <summary>Starts the flipbooks of the fair.</summary>
internal sealed class FlipbooksPage : Component
{
    private const string Atlas = "Fair";

    private static readonly Vector3 s_butts = new(4.7f, 0f, -4.3f);

    public List<SpriteAnimation> Books { get; } = [];

    /// <summary>One that plays once, on a renderer from the pool.</summary>
    public void Blast() => Play("blast", 0, s_butts + new Vector3(Rng.Range(-0.4f, 0.4f), 0f, 0f));

    protected override void Started()
    {
        foreach (SceneObject spot in Node.Find("Books")!.Children)
        {
            SpriteAnimation book = Play(spot.Name, SpriteAnimation.Forever, spot.LocalPosition);

            // Slower than usual, and each at a pace of its own.
            book.FrameTime = Rng.Range(0.06f, 0.11f);
            Books.Add(book);
        }
    }

    private SpriteAnimation Play(string name, int loop, Vector3 place) =>
        Node.Get<SpriteAnimationManager>()!.PlayAnimation(Atlas, name, loop, place.X, place.Y, place.Z)!;
}
