namespace Sample.Art;

/// <summary>A melody over one chord a bar, arranged for the band as a loop.</summary>
/// <param name="Chords">Such as "Dm C Bb A".</param>
/// <param name="Melody">As for <see cref="Track.Play"/>.</param>
public sealed record Tune(int Tempo, int BeatsInBar, string Chords, string Melody)
{
    public Voice Lead { get; init; } = Voices.Flute;

    /// <summary>
    /// The lute's figure in half beats: 0 to 2 are the chord's notes, 3 to 5 the same an octave up, "." a rest.
    /// </summary>
    public string Picking { get; init; } = "02345432";

    /// <summary>A bar in quarter beats: "D" a low drum, "d" a high one, "s" a snare, "t" a shaker, "." a rest.</summary>
    public string Drums { get; init; } = "";

    public Track Record()
    {
        string[] chords = Chords.Split(' ');
        double beat = 60.0 / Tempo, bar = beat * BeatsInBar;
        var track = new Track(chords.Length * bar, loops: true) { Peak = 0.6 };
        for (int i = 0; i < chords.Length; i++)
        {
            Accompany(track, chords[i], i * bar, beat);
        }

        return track.Play(Lead, Melody, beat, 0.62).Reverberate(0.36);
    }

    private void Accompany(Track track, string chord, double start, double beat)
    {
        double root = Track.PitchOf(chord.TrimEnd('m') + "3"), bar = beat * BeatsInBar;
        root = root > 200 ? root / 2 : root;
        double[] notes = [root, root * Math.Pow(2, (chord[^1] == 'm' ? 3 : 4) / 12.0), root * Math.Pow(2, 7 / 12.0)];
        track.Note(Voices.Bass, start, root / 2, beat * 2, 0.5);
        track.Note(Voices.Bass, start + beat * 2, notes[2] / 2, bar - beat * 2, 0.3);
        Array.ForEach(notes, note => track.Note(Voices.Strings, start, note * 2, bar, 0.1));
        for (int i = 0; i < Picking.Length; i++)
        {
            if (Picking[i] - '0' is >= 0 and var step)
            {
                track.Note(Voices.Lute, start + i * beat / 2, notes[step % 3] * (1 + step / 3), beat / 2, i % 2 == 0 ? 0.32
                    : 0.24);
            }
        }

        for (int i = 0; i < Drums.Length; i++)
        {
            (Voice voice, double pitch, double volume) = Drums[i] switch
            {
                'D' => ((Voice)Voices.Drum, 62, 0.75),
                'd' => (Voices.Drum, 110, 0.36),
                's' => (Voices.Rattle, 6000, 0.26),
                't' => (Voices.Rattle, 15000, 0.07),
                _ => (Voices.Rattle, 0, 0),
            };
            if (volume > 0)
            {
                track.Note(voice, start + i * beat / 4, pitch, 0, volume);
            }
        }
    }
}
