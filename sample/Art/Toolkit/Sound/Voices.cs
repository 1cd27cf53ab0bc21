/*
 * Makes the sound of each instrument as a plain function of time, pitch and length, so a sample
 * depends on no earlier one. Most tuned voices sum harmonics with Partials and shape them with
 * Envelope, while drums and rattles use noise and decay. Track.Note samples a voice for the note's
 * length plus Release, so a voice must fade within that time or be cut off.
 */
namespace Sample.Art;

/// <summary>The sample's band. Every note has died away <see cref="Release"/> seconds after its end.</summary>
public static class Voices
{
    public const double Release = 0.7;

    /// <summary>
    /// The brightness decays along with the volume, from 0.8 to about 0.4 after 0.2 seconds, so the
    /// upper harmonics die first.
    /// </summary>
    public static double Lute(double time, double pitch, double length) =>
        Partials(time * pitch, 0.8 * Math.Exp(-time * 3.5), 6) * Math.Exp(-time * 3.2)
            * Envelope(time, 0.003, length + 0.25, 0.3);

    public static double Flute(double time, double pitch, double length) =>
        (Partials(Vibrato(time) * pitch, 0.24, 3) + Hiss(time, 5000) * 0.06 * Math.Exp(-time * 12))
            * Envelope(time, 0.05, length * 0.92, 0.12);

    /// <summary>
    /// The brightness swells from 0.3 to 0.72 and sinks again near the end, apart from the volume.
    /// </summary>
    public static double Horn(double time, double pitch, double length) =>
        Partials(Vibrato(time) * pitch, 0.3 + 0.42 * Envelope(time, 0.07, length * 0.8, 0.2), 8) * 0.7
            * Envelope(time, 0.025, length * 0.88, 0.1);

    /// <summary>
    /// Two copies 0.6% apart drift in and out of step: at 440 Hz they beat about 2.6 times a
    /// second.
    /// </summary>
    public static double Strings(double time, double pitch, double length) =>
        (Partials(time * pitch * 1.003, 0.55, 4) + Partials(time * pitch * 0.997, 0.55, 4)) * 0.4
            * Envelope(time, 0.3, length, 0.45);

    public static double Bass(double time, double pitch, double length) =>
        Partials(time * pitch, 0.45, 4) * Math.Exp(-time * 1.8) * Envelope(time, 0.008, length * 0.9, 0.12);

    public static double Bell(double time, double pitch, double length) =>
        (Ease.Wave(time * pitch) + 0.35 * Ease.Wave(time * pitch * 3.01) * Math.Exp(-time * 9)) * Math.Exp(-time * 4.5)
        * Envelope(time, 0.002, length + 0.3, 0.35);

    /// <summary>A sung "ah".</summary>
    public static double Choir(double time, double pitch, double length)
    {
        double sum = 0;
        // Harmonics stop below 3000 Hz, so 220 Hz gets 13. The pitch must be above 0, or the loop
        // would not end. Those near 750 and 1200 Hz are raised, which makes the vowel.
        for (int n = 1; n * pitch < 3000; n++)
        {
            double first = (n * pitch - 750) / 260, second = (n * pitch - 1200) / 240;
            sum += Ease.Wave(Vibrato(time) * pitch * n)
                * (0.35 / n + 0.5 / (1 + first * first) / Math.Sqrt(n) + 0.15 / (1 + second * second));
        }

        return sum * 0.6 * Envelope(time, 0.06, length * 0.9, 0.15);
    }

    /// <summary>
    /// The phase runs ahead at first, so the tone starts at twice the pitch and drops to it: 124 to
    /// 62 Hz for the low drum. The length is ignored, and a length of 0 still sounds.
    /// </summary>
    public static double Drum(double time, double pitch, double length) =>
        Ease.Wave(pitch * (time + 0.025 * (1 - Math.Exp(-time * 40)))) * Math.Exp(-time * 11) + Hiss(time, 1500) * 0.3
            * Math.Exp(-time * 45);

    /// <summary>
    /// The pitch is the brightness of the noise here, not a note.
    /// </summary>
    public static double Rattle(double time, double pitch, double length) => Hiss(time, pitch) * Math.Exp(-time * 26);

    /// <summary>Noise with little above the given frequency.</summary>
    public static double Hiss(double time, double brightness) => Noise.Smooth(time * brightness, 0) * 2 - 1;

    /// <summary>Rises over the attack, holds until the end, and falls over the release.</summary>
    public static double Envelope(double time, double attack, double end, double release) =>
        Ease.Step(0, attack, time) * Ease.Step(end + release, end, time);

    /// <summary>Harmonics at a phase counted in cycles, each weaker than the last by the brightness.</summary>
    public static double Partials(double phase, double brightness, int count)
    {
        (double sine, double cosine) = Math.SinCos(phase * Math.Tau);
        double sum = 0, previous = 0, weight = 1 - brightness * 0.5;
        // Each harmonic comes from the two before it, by sin((n + 1)x) = 2 cos(x) sin(nx) - sin((n
        // - 1)x), which needs just one SinCos. A brightness of 0.5 gives weights of 0.75, 0.375,
        // 0.1875.
        for (int n = 0; n < count; n++, weight *= brightness)
        {
            sum += sine * weight;
            (previous, sine) = (sine, 2 * cosine * sine - previous);
        }

        return sum;
    }

    /// <summary>
    /// Bends the time rather than the pitch, so the phase has no jumps. It fades in from 0.12 to
    /// 0.5 seconds, which leaves short notes steady.
    /// </summary>
    private static double Vibrato(double time) => time + 0.00012 * Ease.Step(0.12, 0.5, time) * Ease.Wave(time * 5.3);
}
