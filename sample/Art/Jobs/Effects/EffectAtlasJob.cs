/*
 * Collects the effect pictures under fixed names and hands them to the output as one atlas. Some
 * come straight from EffectTextures, some are models rendered from the side, and the rest are
 * drawn by the helpers below. OnGround turns a round picture into its flattened twin.
 */
namespace Sample.Art;

/// <summary>The one atlas of the shared effects, so that any number of them is drawn in a few batches.</summary>
internal sealed class EffectAtlasJob : ArtJob
{
    /// <summary>
    /// Sets both the number of blast sprites and the moments they show. Each is taken at the middle
    /// of its step, from 0.05 to 0.95, so neither the very start nor the very end is drawn.
    /// </summary>
    private const int BlastFrames = 10;
    private static readonly Paint White = 0xFFFFFF;

    public override void Run(ArtOutput output) => output.Atlas("Effect/Atlas",
    [
        ("glow", EffectTextures.Glow(96)), ("dot", EffectTextures.Dot()), ("spark", EffectTextures.Spark()),
        ("ring", EffectTextures.Ring()), ("rays", EffectTextures.Rays(192)), ("streak", EffectTextures.Streak()),
        ("slash", EffectTextures.Slash()), ("flame", EffectTextures.Fire()), ("shadow", EffectTextures.Shadow()),
        ("ground_ring", OnGround(EffectTextures.Ring(192))), ("ground_glow", OnGround(EffectTextures.Glow(128))),
        ("ground_sigil", OnGround(EffectTextures.Sigil())), ("sigil", EffectTextures.Sigil(192)),
        ("bubble", Bubble(160)), ("beam", Beam(64, 160)), ("lightning", Lightning()), ("star", Star()), ("cross", Cross()),
        ("chevron", Chevron()), ("chevron_down", Picture.Draw(48, 48, c => c.Stamp(Chevron(), 24, 24, degrees: 180))),
        ("shard", Picture.Draw(48, 24, c => c.Fill("M2 12L30 3L46 12L30 21Z", White, 0xBFE4FF))),
        ("arrow", Props.Arrow().Render(View.Side(170) with { Yaw = -90, Grounded = false, Outline = 1.2 })),
        ("boulder", Props.Boulder().Render(View.Side(110) with { Grounded = false })),
        .. Enumerable.Range(0, 3).Select(i => ($"smoke_{i}", EffectTextures.Smoke(96, i))),
        .. Enumerable.Range(0, BlastFrames).Select(i => ($"blast_{i}", EffectTextures.Explosion((i + 0.5) / BlastFrames, 160))),
    ]);

    /// <summary>
    /// The scale must be set before the stamp, as it squeezes the position too: a picture of 192 by
    /// 192 is stamped at (96, 96) and lands at (96, 48), the middle of the 96 rows.
    /// </summary>
    private static Picture OnGround(Picture round) => Picture.Draw(round.Width, round.Height / 2, canvas =>
    {
        canvas.Scale(1, 0.5f);
        canvas.Stamp(round, round.Width / 2.0, round.Height / 2.0);
    });

    private static Picture Bubble(int size) => Picture.Shade(size, size, (x, y) =>
    {
        // Both axes run from -1 to 1, so reach is 0 in the middle and 1 where the circle touches
        // the border. Its sixth power keeps the inside thin and the rim dense: 0.016 at 0.5, but
        // 0.53 at 0.9.
        double across = x * 2 / size - 1, down = y * 2 / size - 1, reach = double.Hypot(across, down);
        double glint = Ease.Step(0.24, 0.05, double.Hypot(across + 0.38, down + 0.5));
        return White.Faded((0.1 + Math.Pow(reach, 6) + glint * 0.7) * Ease.Step(0.98, 0.93, reach));
    });

    private static Picture Beam(int width, int height) => Picture.Shade(width, height, (x, y) => White.Faded(
        Ease.Step(1, 0.2, Math.Abs(x * 2 / width - 1)) * Ease.Step(0, 0.85, y / height) * Ease.Step(1, 0.92, y / height)))
        .PivotAt(0.5, 0.05);

    /// <summary>
    /// The pivot is the foot of the bolt: the main stroke ends at (40, 228), half of 80 across and
    /// 12 of 240 pixels above the bottom, which is 0.05. Move the two together.
    /// </summary>
    private static Picture Lightning() => Picture.Draw(80, 240, c => c
        .Stroke("M52 8L30 62L50 78L24 140L48 150L40 228M50 78L66 118M24 140L12 180", 4, White.Faded(0), White, White))
        .Shadowed(0x6FB4FF, 4).Shadowed(0x6FB4FF, 3).PivotAt(0.5, 0.05);

    private static Picture Star() => Picture.Draw(48, 48, c => c
        .Stroke(Brush.Star(24, 25, 19, 9), 5, Timber).Fill(Brush.Star(24, 25, 19, 9), Yellow.Lighter(0.5), Yellow, Orange));

    private static Picture Cross() => Picture.Draw(48, 48, c => c.Stroke("M24 12V36M12 24H36", 9, White))
        .Shadowed(White.Faded(0.7), 3);

    private static Picture Chevron() => Picture.Draw(48, 48, c => c.Stroke("M11 31L24 17L37 31", 8, White))
        .Shadowed(White.Faded(0.7), 2);
}
