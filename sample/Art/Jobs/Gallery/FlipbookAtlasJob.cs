/*
 * Renders ten animations, from a windmill to a bird, into one atlas of numbered sprites. Each set
 * of frames passes through Book, which names them from 1 and repeats the first at the end.
 */
namespace Sample.Art;

/// <summary>The flipbooks of the fair.</summary>
internal sealed class FlipbookAtlasJob : ArtJob
{
    /// <summary>
    /// Twelve pictures give thirteen names: mill-13 shows the same frame as mill-1.
    /// </summary>
    private const int Frames = 12;

    public override void Run(ArtOutput output)
    {
        View folk = View.Unit(88), turned = folk with { Yaw = -60 };
        output.Atlas("FrameAnimation/Fair",
        [
            .. Book("mill", [.. Times().Select(t => Town.Windmill(t).Render(View.Isometric(135)))]),
            .. Book("blast", [.. Times().Select(t => EffectTextures.Explosion(t, 192).PivotAt(0.5, 0.3))]),
            .. Book("smith", Townsfolk.Smith.Frames(Act.Attack, Frames, folk)),
            .. Book("archer", Troops.Archer(Green).Frames(Act.Attack, Frames, turned)),
            .. Book("conjurer", Heroes.Named("mage").Frames(Act.Cast, Frames, folk with { Yaw = 10 })),
            .. Book("maid", Townsfolk.Maid.Frames(Act.Win, Frames, turned)),
            .. Book("farmer", Townsfolk.Farmer.Frames(Act.Win, Frames, folk)),
            .. Book("catapult", Engines.Catapult(Blue).Frames(Act.Attack, Frames, turned with { Yaw = -75 })),
            .. Book("sheep", Beasts.Sheep.Frames(Act.Idle, Frames, folk)),
            .. Book("bird", Beasts.Bird(Snow).Frames(Act.Run, Frames, folk with { Shadow = 0, Grounded = false })),
        ]);
    }

    /// <summary>
    /// Moments run from 0 to 11/12 and leave out 1, because Book closes the round with the first
    /// frame; including 1 would add another picture before it.
    /// </summary>
    private static IEnumerable<double> Times() => Enumerable.Range(0, Frames).Select(i => (double)i / Frames);

    // The highest number only marks the end.
    private static IEnumerable<(string, Picture)> Book(string name, Picture[] frames) =>
        Enumerable.Range(0, frames.Length + 1).Select(i => ($"{name}-{i + 1}", frames[i % frames.Length]));
}
