/*
 * Synthesises short sounds from notes and from functions of time, then writes each as a file. Run
 * joins the lists of Interface, War and Movement, whose names become the file names and so must
 * differ across all three, and then writes a separate choir fanfare. Whoosh, Slide, Growl, Rumble
 * and Cheer build the tracks that need more than a few notes, and SlidingPhase serves the two
 * whose pitch glides.
 */
using static Sample.Art.Voices;

namespace Sample.Art;

/// <summary>The short sounds that several screens share.</summary>
internal sealed class SoundEffectsJob : ArtJob
{
    public override void Run(ArtOutput output)
    {
        foreach ((string name, Track track) in Interface().Concat(War()).Concat(Movement()))
        {
            output.Audio($"Audio/Sfx/{name}.wav", track);
        }

        // Each part lasts 4.5 beats of 0.36 seconds, about 1.6 seconds, which leaves a second of
        // the track for the reverberation to die away.
        Track fanfare = new Track(2.6).Play(Choir, "G3:.5 C4:.5 E4:.5 G4:3", 0.36)
            .Play(Choir, "E3:.5 G3:.5 C4:.5 E4:3", 0.36, 0.6);
        output.Audio("Audio/Voice/hail.mp3", fanfare.Reverberate(0.4));
    }

    /// <summary>
    /// The number after the notes is the length of a beat in seconds. In "victory" three beats of
    /// 0.125 put the long C5 at 0.375, and six more put the last G5 at 1.125, so the drum strikes
    /// at just those times; a new tempo needs new drum times.
    /// </summary>
    private static (string, Track)[] Interface() =>
    [
        ("click", new Track(0.12) { Peak = 0.4 }.Add(0, 0.12, t =>
            (Ease.Wave(t * 820) + Ease.Wave(t * 1310) * 0.4) * Math.Exp(-t * 60))),
        ("open", new Track(0.6) { Peak = 0.4 }.Play(Lute, "G4 D5", 0.07)),
        ("close", new Track(0.6) { Peak = 0.4 }.Play(Lute, "D5 G4", 0.07)),
        ("prompt", new Track(0.9) { Peak = 0.5 }.Play(Bell, "E5 A5:2", 0.11)),
        ("error", new Track(0.5) { Peak = 0.45 }.Play(Horn, "E3 C3:2", 0.1)),
        ("coin", new Track(0.7) { Peak = 0.45 }.Play(Bell, "B5 E6:2", 0.07)),
        ("reward", new Track(1.4).Play(Bell, "C5 E5 G5 C6 E6 G6:3", 0.075).Reverberate(0.3)),
        ("build", new Track(0.9).Note(Drum, 0, 330, 0).Note(Drum, 0.2, 350, 0).Note(Drum, 0.4, 390, 0)),
        ("victory", new Track(3).Play(Horn, "G4 G4 G4 C5:3 G4 C5 E5 G5:8", 0.125)
            .Play(Horn, "E4 E4 E4 E4:3 E4 G4 C5 E5:8", 0.125, 0.6)
            .Note(Drum, 0.375, 65, 0).Note(Drum, 1.125, 65, 0).Reverberate(0.4)),
        ("defeat", new Track(3).Play(Horn, "A4 G4 F4 E4:3", 0.36).Play(Strings, "D3:3 A2:3", 0.36, 0.7).Reverberate(0.4)),
    ];

    private static (string, Track)[] War() =>
    [
        ("charge", new Track(1.9).Play(Horn, "D4 A4:2 D4 A4:7", 0.12).Play(Horn, "D3:4 D3:7", 0.12, 0.5).Reverberate(0.5)),
        ("sword", new Track(0.45) { Peak = 0.45 }.Note(Rattle, 0, 12000, 0)
            .Add(0, 0.45, t => (Ease.Wave(t * 2130) + Ease.Wave(t * 3370) * 0.7 + Ease.Wave(t * 5210) * 0.5) * Math.Exp(-t * 15)
                * 0.4)),
        ("arrow", Whoosh(0.3, 7000).Note(Lute, 0, 190, 0, 0.5)),
        ("hit", new Track(0.3).Note(Drum, 0, 130, 0).Note(Rattle, 0, 3500, 0, 0.8)),
        ("wall_hit", Rumble(0.6, 2).Note(Drum, 0, 70, 0, 1.4)),
        ("wall_fall", Rumble(2.2, 14)),
        ("explosion", Rumble(1.2, 1).Note(Drum, 0, 48, 0, 1.5)),
        ("fire", Whoosh(0.8, 1600)),
        ("magic", Whoosh(1.2, 9000).Play(Bell, "A5 C#6 E6 A6 E6 A6", 0.06, 0.8).Reverberate(0.4)),
        ("cheer", Cheer()),
        ("monster_hit", Growl(0.25, 210, 130).Note(Drum, 0, 120, 0)),
        ("monster_die", Growl(0.8, 190, 55)),
        ("roar", Growl(1.3, 95, 60).Reverberate(0.3)),
    ];

    private static (string, Track)[] Movement() =>
    [
        ("whoosh", Whoosh(0.7, 2600)),
        ("footstep", new Track(0.16) { Peak = 0.25 }.Note(Rattle, 0, 1300, 0).Note(Drum, 0, 95, 0, 0.4)),
        ("march", new Track(1.3) { Peak = 0.5 }.Play(Drum, "C2 G2 C2 G2:.5 G2:.5 C2", 0.24)
            .Play(Rattle, "C8 C8 C8 C8:.5 C8:.5 C8", 0.24, 0.5)),
        ("climb", new Track(0.4) { Peak = 0.3 }.Note(Drum, 0, 260, 0).Note(Drum, 0.18, 300, 0)),
        ("push", new Track(0.5) { Peak = 0.35 }.Add(0, 0.5, t =>
            Hiss(t, 700) * (1 + Ease.Wave(t * 23) * 0.5) * Envelope(t, 0.05, 0.35, 0.15))),
        ("jump", Slide(0.2, 300, 720)),
        ("fall", Slide(0.7, 900, 200)),
        ("dead", new Track(1.3).Play(Lute, "E4 C4 A3 E3:3", 0.14).Note(Drum, 0, 80, 0)),
        ("open_box", new Track(1.3).Note(Drum, 0, 240, 0).Play(Bell, "G5 B5 D6 G6:3", 0.08, start: 0.12).Reverberate(0.3)),
    ];

    /// <summary>
    /// The added t * t / length makes the noise run ever faster, from its normal speed at the start
    /// to three times that at the end. At the middle it is twice, which cancels the halved
    /// brightness. The squared half wave shapes the loudness.
    /// </summary>
    private static Track Whoosh(double length, double brightness) => new Track(length) { Peak = 0.4 }
        .Add(0, length, t => Hiss(t + t * t / length, brightness / 2) * Math.Pow(Ease.Wave(t / length / 2), 2));

    /// <summary>
    /// The last two envelope times add up to the length, as they do in Growl, Cheer and "push", so
    /// the fade ends with the sound.
    /// </summary>
    private static Track Slide(double length, double from, double to) => new Track(length) { Peak = 0.35 }
        .Add(0, length, t => Partials(SlidingPhase(t, length, from, to), 0.2, 3) * Envelope(t, 0.01, length / 2, length / 2));

    /// <summary>
    /// Noise is added to the phase, which makes the pitch rough, and also multiplies the loudness.
    /// The track outlasts the voice by 0.2 seconds.
    /// </summary>
    private static Track Growl(double length, double from, double to) =>
        new Track(length + 0.2) { Peak = 0.55 }.Add(0, length, t =>
        Partials(SlidingPhase(t, length, from, to) + Hiss(t, 160) * 0.2, 0.8, 10) * (1 + Hiss(t, 70) * 0.6)
        * Envelope(t, 0.03, length * 0.4, length * 0.6));

    /// <summary>
    /// Cycles completed by the given time while the pitch moves evenly from one value to the other.
    /// Multiplying the current pitch by the time would overshoot: a slide from 300 to 720 would end
    /// at 1140. The length must not be zero.
    /// </summary>
    private static double SlidingPhase(double time, double length, double from, double to) =>
        from * time + (to - from) * time * time / (2 * length);

    private static Track Rumble(double length, int stones)
    {
        // Dividing by the length makes a rumble of any duration fade to the same level, about 1%
        // at its end.
        Track track = new Track(length).Add(0, length, t => (Hiss(t, 260) + Hiss(t, 1400) * 0.4) * Math.Exp(-t * 4.5 / length));
        for (int i = 0; i < stones; i++)
        {
            // Time and pitch come from the stone's index alone, so a rumble with fewer stones uses
            // the first of the same series, with its times scaled to its length.
            track.Note(Drum, Noise.Hash(i) * length * 0.6, 70 + Noise.Hash(i, 1) * 130, 0, 0.5);
        }

        return track;
    }

    private static Track Cheer()
    {
        Track crowd = new Track(1.9).Add(0, 1.6, t => Hiss(t, 2400) * Envelope(t, 0.2, 0.8, 0.8));
        for (int i = 0; i < 12; i++)
        {
            // Declared inside the loop, so each voice's function keeps its own pitch.
            double pitch = 150 + Noise.Hash(i) * 160;
            // While the step climbs, the voice's time runs a little fast and its pitch is raised;
            // after 1.1 seconds the offset is constant and the pitch settles.
            crowd.Add(Noise.Hash(i, 1) * 0.25, 1.4, t => Choir(t + 0.12 * Ease.Step(0, 1.1, t), pitch, 1) * 0.5);
        }

        return crowd.Reverberate(0.4);
    }
}
