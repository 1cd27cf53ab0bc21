/*
 * Draws a film whose frames depend on the time alone, from pictures made once beforehand, with a
 * sound track of the same length. Strike ties the two together: the drum sounds at that moment,
 * and the rays, the sparks and the name count from it.
 */
namespace Sample.Art;

/// <summary>The film at start-up: the crest strikes, sparks fly and the name rises.</summary>
internal sealed class LogoFilmJob : ArtJob
{
    private const double Length = 2.8;
    private const double Strike = 0.5;

    public override void Run(ArtOutput output)
    {
        Picture crest = Heraldry.Crest(400, Blue), name = Heraldry.Title("MARCHLANDS", 100);
        Picture rays = EffectTextures.Rays().Tinted(Gold, 0.8), spark = EffectTextures.Spark().Tinted(Yellow, 0.6);
        Track sound = new Track(Length).Note(Voices.Drum, Strike, 55, 0, 1.5).Play(Voices.Horn, "D4 A4 D5:5", 0.2, 0.7, Strike)
            .Play(Voices.Strings, "D3:7", 0.2, 0.5, Strike).Play(Voices.Bell, "A5 D6 F#6 A6", 0.09, 0.3, 1).Reverberate(0.45);
        output.Film("Video/start_logo.mp4", 1280, 720, Length, (canvas, time) =>
        {
            double since = time - Strike, rise = Ease.Step(0.2, 0.8, since);
            canvas.Clear(Night.Darker(0.4).ToSkia());
            canvas.Stamp(rays, 640, 280, 2.6, Ease.Step(0, 0.3, since) * 0.45, time * 9);
            // There are no sparks before the strike. One second after it they are 95% of the way
            // out and have sunk 20 pixels.
            for (int i = 0; i < 26 && since > 0; i++)
            {
                Point3 at = Point3.OnCircle(Noise.Hash(i), (170 + Noise.Hash(i, 1) * 300) * (1 - Math.Exp(-since * 3)));
                canvas.Stamp(spark, 640 + at.X, 280 + at.Z * 0.7 + since * since * 20, 0.25 + Noise.Hash(i, 2) * 0.4,
                    Ease.Step(1.9, 0.5, since));
            }

            canvas.Stamp(crest, 640, 280, Ease.Through(time / (Strike * 1.5), 1.7, 1.4, 0.76, 0.82), Ease.Step(0.05, 0.4, time))
                .Stamp(name, 640, 545 - rise * 30, alpha: rise);
            // The fades run from 0 to 0.25 and from 2.35 to 2.75, so they do not overlap and their
            // sum stays within 1. Drawn last, the darkness covers everything.
            double darkness = Ease.Step(Length - 0.45, Length - 0.05, time) + Ease.Step(0.25, 0, time);
            canvas.DrawColor(((Paint)0).Faded(darkness).ToSkia(), SKBlendMode.SrcOver);
        }, sound);
    }
}
