/*
 * Gathers the world map's effect sprites into one atlas. The cloud, borders, dome, beam and crown
 * are computed or drawn as single pictures, while the bird and the dragon are models rendered as
 * running animation frames in one direction. Dome and Beam shade their pixels in white with
 * varying opacity.
 */
namespace Sample.Art;

/// <summary>The sprites of the world map's effects, in one atlas so that they draw together.</summary>
internal sealed class WorldEffectsJob : ArtJob
{
    private const int WingBeats = 4;

    public override void Run(ArtOutput output)
    {
        View flying = View.Unit(110) with { Yaw = -75, Shadow = 0, Grounded = false };
        output.Atlas("Image/WorldMap/effects",
        [
            ("cloud", EffectTextures.Cloud(400, 2)),
            ("tile", MapSprites.Border(400, Snow, 0.05, 0.45, 0.08, 12)),
            ("zone", MapSprites.Border(1200, Snow, 0.004, 0.12, 0.03, 60)),
            ("dome", Dome()), ("beam", Beam()),
            ("crown", MapSprites.Badge(72, Purple, canvas =>
                canvas.Fill("M19 48L16 26L28 35L36 20L44 35L56 26L53 48Z", Cream, Yellow))),
            .. Beasts.Bird(Snow).OneWay(flying, ("bird", Act.Run, WingBeats)),
            .. Beasts.Dragon(Teal).OneWay(View.Unit(44) with { Yaw = -20 }, ("drake", Act.Run, WingBeats + 2)),
        ]);
    }

    /// <summary>Half a bubble, which stands on an oval twice as wide as deep.</summary>
    private static Picture Dome() => Picture.Shade(256, 192, (x, y) =>
    {
        double across = (x - 128) / 126, up = (128 - y) / 126;
        // Below the base line the height counts double, so the lower half closes after 63 pixels
        // instead of 126 and forms the oval foot.
        double reach = double.Hypot(across, up > 0 ? up : up * 2),
            shine = Ease.Step(0.3, 0, double.Hypot(across + 0.4, (up - 0.62) * 1.4));
        // The seventh power keeps the middle clear and brightens the rim: a reach of 0.5 adds
        // about 0.005, a reach of 1 adds 0.7. The pivot lies on the base line, row 128 of 192,
        // which is a third up from the bottom.
        return Snow.Faded(Ease.Step(1, 0.98, reach) * (0.08 + Math.Pow(reach, 7) * 0.7 + shine * 0.5));
    }).PivotAt(0.5, 1 / 3.0);

    /// <summary>
    /// Three fades are multiplied, so the beam vanishes towards its sides, its top and its foot.
    /// </summary>
    private static Picture Beam() => Picture.Shade(64, 192, (x, y) =>
        Snow.Faded(Ease.Step(32, 4, Math.Abs(x - 32)) * Ease.Step(0, 150, y) * Ease.Step(192, 172, y))).PivotAt(0.5, 0.08);
}
